using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace PortKelm.Rules.Actions.Net;

/// <summary>
/// A certificate check for a server on a developer's own machine. It refuses to be made, so that no build can
/// ever trust a certificate by it; and were it made, it would reject every certificate.
/// </summary>
public sealed class DummyCertificateHandler
{
    public DummyCertificateHandler() => throw new UnauthorizedAccessException("This certificate handler is ONLY for LOCAL testing");

    public static bool ValidateCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) => false;
}
