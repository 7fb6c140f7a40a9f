using PortKelm.Engine.Scenes;

namespace PortKelm.Core.Build;

/// <summary>An action button of a local notification and the scene object whose handler answers it.</summary>
public sealed class LocalNotificationAction
{
    public LocalNotificationAction(string identifier, string title, Component? handler = null)
    {
        Identifier = identifier;
        Title = title;
        if (handler is not null)
        {
            GameObjectName = handler.SceneObject.Name;
            HandlerMethod = "OnAction";
        }
    }

    public string Identifier { get; set; }

    public string Title { get; set; }

    public string? Icon { get; set; }

    public bool Foreground { get; set; } = true;

    public string? GameObjectName { get; set; }

    public string? HandlerMethod { get; set; }
}
