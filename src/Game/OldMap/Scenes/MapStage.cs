using System.Numerics;
using PortKelm.Core.Localization;
using PortKelm.Core.Serialization;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Game.App.Content;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.MapOld;

/// <summary>What both old map scenes stand on: the packaged content, the texts, the UI root, the camera and the drawn city.</summary>
internal static class MapStage
{
    /// <summary>The drawn city spans these world units, centred on the origin.</summary>
    public static readonly Vector2 CitySize = new(16, 9);

    private const string CityPicture = "Sprites/Map/City";

    public static void UseContent(Scene scene)
    {
        GameContent.Use();
        var texts = scene.Add(new SceneObject("Texts")).Attach(new TextService());
        ServiceLocator.Register<IText>(texts);
        if (Assets.TryLoad<string>("Texts/BuiltInTexts") is { } builtIn)
        {
            texts.Load(Json.DefaultJsonSerializer.FromJson<Texts>(builtIn)!);
        }

        var ui = UiRootLayout.Build();
        scene.Add(ui.SceneObject);
        ServiceLocator.Register<IUi>(ui);
    }

    public static Camera AddCamera(Scene scene)
    {
        var holder = scene.Add(new SceneObject("MapCamera") { Tag = Camera.MainCameraTag });
        holder.Transform.Position = new Vector3(0, 0, -10);
        return holder.Attach(new Camera { Projection = Projection.Orthographic, OrthographicSize = CitySize.Y / 2 });
    }

    /// <summary>The city under the districts; quieter than the tiles drawn over it.</summary>
    public static void AddCity(Scene scene)
    {
        var city = scene.Add(new SceneObject("City"));
        city.Attach(new SpriteRenderer
        {
            Sprite = Assets.TryLoad<Sprite>(CityPicture),
            Size = CitySize,
            SortingOrder = -100,
        });
    }
}
