namespace PortKelm.Engine.Animation;

/// <summary>A component that hears the text events of the animations played on its object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string text);
}
