/*
 * Checks how paths lead to assets: through files below a folder, through loaders and values
 * registered on an AssetStore, and through templates registered on an engine. xUnit creates the
 * class anew for each test, so each has its own temporary folder, which Dispose deletes. Tests
 * that need files put them there with Write before they load. The raster test works without a
 * store and counts how often drawing a vector sprite makes a new raster.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><rect width='40' height='20' fill='#f5c451'/></svg>";

    private readonly string root = Directory.CreateTempSubdirectory("assets").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Creates the folders on the way first, because File.WriteAllBytes fails when the directory is
    /// missing.
    /// </summary>
    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// 8 by 4 pixels, unlike the 40 by 20 of the drawn square, so a size tells which file was
    /// loaded.
    /// </summary>
    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(8, 4);
        bitmap.Erase(SKColors.Red);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Fact]
    public void Sprites_load_by_path_whether_drawn_as_svg_or_png_and_load_once()
    {
        Write("Sprites/Items/gold.svg", System.Text.Encoding.UTF8.GetBytes(Square));
        Write("Sprites/Items/cash.png", Png());
        var store = new AssetStore(root);

        // Paths carry no extension; the store finds the .svg or .png itself, and the file decides
        // the kind of sprite.
        var gold = store.Load<Sprite>("Sprites/Items/gold");
        var cash = store.Load<Sprite>("Sprites/Items/cash");

        Assert.IsType<VectorSprite>(gold);
        Assert.Equal(new SKSize(40, 20), gold.Size);
        Assert.IsType<BitmapSprite>(cash);
        Assert.Equal(new SKSize(8, 4), cash.Size);
        // A leading slash makes no difference to the path, so this gets the instance loaded above.
        Assert.Same(gold, store.Load<Sprite>("/Sprites/Items/gold"));
    }

    [Fact]
    public void A_missing_asset_names_its_path_and_a_damaged_one_says_it_cannot_be_read()
    {
        // Two kinds of damage: bytes that are no PNG, and markup that breaks off within its first
        // tag. Both have to be told apart from a file that is not there.
        Write("Sprites/broken.png", [1, 2, 3]);
        Write("Sprites/broken2.svg", System.Text.Encoding.UTF8.GetBytes("<svg"));
        var store = new AssetStore(root);

        var missing = Assert.Throws<AssetNotFoundException>(() => store.Load<Sprite>("Sprites/none"));
        Assert.Contains("Sprites/none", missing.Message, StringComparison.Ordinal);
        // For a missing asset TryLoad returns null where Load throws.
        Assert.Null(store.TryLoad<string>("Texts/none"));
        Assert.Throws<InvalidDataException>(() => store.Load<Sprite>("Sprites/broken"));
        Assert.Throws<InvalidDataException>(() => store.Load<Sprite>("Sprites/broken2"));
    }

    [Fact]
    public void Registered_assets_and_loaders_serve_other_types()
    {
        Write("Sounds/click.wav", [1, 2]);
        var store = new AssetStore(root);
        // The loader serves the type it returns, for files with this extension. The length 2
        // checked below shows that it was given the path of the written file.
        store.RegisterLoader(file => new Clip(File.ReadAllBytes(file.FullPath).Length), ".wav");
        // A registered value is served without any file behind it.
        store.Register("Texts/en", "{}");

        Assert.Equal(2, store.Load<Clip>("Sounds/click").Length);
        Assert.Equal("{}", store.Load<string>("Texts/en"));
    }

    [Fact]
    public void Templates_registered_in_code_load_by_path_through_the_assets()
    {
        // The engine has to be running first, since the static Assets class is expected to find
        // what is registered on its context.
        using var engine = new TestEngine();
        engine.Context.Templates.Register("Prefabs/Misc/NotificationDot", () => new SceneObject("NotificationDot"));

        var template = Engine.Assets.Assets.Load<Template>("Prefabs/Misc/NotificationDot");

        Assert.Equal("NotificationDot", template.Instantiate().Name);
        Assert.Null(Engine.Assets.Assets.TryLoad<Template>("Prefabs/Misc/None"));
    }

    [Fact]
    public void A_vector_sprite_is_rasterised_once_per_size()
    {
        var sprite = VectorSprite.Parse("square", Square);
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();

        // Six draws at two sizes, alternating so that keeping just the last raster would not do:
        // 40 by 20 and 120 by 60 are made once each and then reused.
        for (var frame = 0; frame < 3; frame++)
        {
            sprite.Draw(canvas, new SKRect(0, 0, 40, 20), paint);
            sprite.Draw(canvas, new SKRect(0, 0, 120, 60), paint);
        }

        Assert.Equal(2, sprite.RasterCount);
        // This pixel lies outside the small draw and inside the large one, so it proves that the
        // large one painted.
        Assert.Equal(new SKColor(0xf5, 0xc4, 0x51), bitmap.GetPixel(100, 50));
    }

    /// <summary>
    /// One thread and several have to give the same results.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Assets_read_ahead_load_as_they_would_have_loaded_and_fail_where_they_are_loaded(int threads)
    {
        Write("Sprites/Items/gold.svg", System.Text.Encoding.UTF8.GetBytes(Square));
        Write("Sprites/Items/cash.png", Png());
        Write("Sprites/broken.svg", System.Text.Encoding.UTF8.GetBytes("<svg"));
        var store = new AssetStore(root);

        // The list mixes in a leading slash, a damaged file, a missing one and a duplicate. None
        // of them makes reading ahead throw; each outcome shows when that path is loaded.
        store.ReadAhead<Sprite>(["Sprites/Items/gold", "/Sprites/Items/cash", "Sprites/broken", "Sprites/none", "Sprites/Items/gold"], threads);

        var gold = store.Load<Sprite>("Sprites/Items/gold");
        Assert.IsType<VectorSprite>(gold);
        Assert.Equal(new SKSize(40, 20), gold.Size);
        Assert.Same(gold, store.Load<Sprite>("Sprites/Items/gold"));
        Assert.IsType<BitmapSprite>(store.Load<Sprite>("Sprites/Items/cash"));
        // The damage is reported as it would be without reading ahead, and the missing path below
        // still gives null.
        Assert.Throws<InvalidDataException>(() => store.Load<Sprite>("Sprites/broken"));
        Assert.Null(store.TryLoad<Sprite>("Sprites/none"));
    }

    /// <summary>
    /// A type of the test's own, loadable as a file only through the loader registered for it.
    /// </summary>
    private sealed record Clip(int Length);
}
