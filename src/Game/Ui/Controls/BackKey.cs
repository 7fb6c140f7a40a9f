using PortKelm.Core.Components;
using PortKelm.Engine.Context;
using PortKelm.Engine.Input;

namespace PortKelm.Game.Ui.Controls;

/// <summary>Marks a back button: while it is on screen it reports the device's back key to the resolver.</summary>
public sealed class BackKey : SceneGod
{
    private BackKeyResolver? resolver;

    protected override void AwakeMe() => resolver = EngineContext.Current.Scenes.FindFirst<BackKeyResolver>(includeInactive: true);

    protected override void Update()
    {
        if (PointerInput.Current.BackPressed)
        {
            resolver?.HandleBackKey(this);
        }
    }
}
