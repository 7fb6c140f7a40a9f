namespace PortKelm.Game.Ui.Manager;

/// <summary>A flow over several screens, such as a battle or a tutorial. The UI manager only keeps them.</summary>
public interface IUIFlowControl
{
    Task StartFlow();

    Task EndFlow();

    bool Interruptable { get; }
}
