namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>The measures a build and sex give a figure: shoulder and waist half-widths, limb girth, belly, height.</summary>
public sealed record BodyShape(double Shoulder, double Waist, double Hip, double Limb, double Belly, double Bust, double Height, double Reach)
{
    public static BodyShape Of(Look look)
    {
        var (shoulder, waist, limb, belly, height) = look.Build switch
        {
            Build.Slim => (52.0, 32.0, 0.86, 0.0, 0.98),
            Build.Lean => (58.0, 36.0, 0.96, 0.0, 1.0),
            Build.Average => (64.0, 40.0, 1.08, 0.0, 1.0),
            Build.Athletic => (76.0, 40.0, 1.24, 0.0, 1.03),
            Build.Stocky => (76.0, 50.0, 1.3, 10.0, 0.95),
            Build.Heavy => (84.0, 58.0, 1.4, 24.0, 1.0),
            Build.Giant => (96.0, 60.0, 1.56, 14.0, 1.1),
            _ => throw new ArgumentOutOfRangeException(nameof(look)),
        };
        // Road Kings are broad across the shoulders whatever their build: leather and padding add bulk.
        if (look.Family == "BIK")
        {
            shoulder *= 1.1;
            limb *= 1.05;
        }

        if (look.Female)
        {
            return new BodyShape(shoulder * 0.84, waist * 0.84, waist * 1.2, limb * 0.86, belly * 0.6, 9, height * 0.96, 0.55 + (0.45 * shoulder / 64 * 0.9));
        }

        return new BodyShape(shoulder, waist, waist * 1.02, limb, belly, 0, height, 0.55 + (0.45 * shoulder / 64));
    }

    /// <summary>Older figures stoop a little.</summary>
    public static double Stoop(Look look) => look.Age >= 60 ? 4 : look.Age >= 50 ? 2 : 0;
}
