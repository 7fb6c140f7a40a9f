namespace PortKelm.Engine.Rendering;

/// <summary>How a material draws what it covers. Every kind also honours tint, grey-scale and blink.</summary>
public enum MaterialShader
{
    /// <summary>The picture as it is.</summary>
    Sprite,

    /// <summary>The picture eaten away by noise as "_Cutoff" rises from 0 to 1, with a tinted edge.</summary>
    Dissolve,

    /// <summary>A bar filled to "_Health", with the recently lost ("_Injury") and regained ("_Recovery") parts marked.</summary>
    HealthBar,
}
