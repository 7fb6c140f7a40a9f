namespace PortKelm.Game.Ui.Controls;

/// <summary>
/// One reaction registered on a button and the condition under which it runs. Two instructions are equal when
/// their delegates are (the same method on the same receiver) and their conditions are, so registering a
/// method group twice keeps one entry while two lambdas count as two.
/// </summary>
public readonly record struct ActionInstruction(Func<Task> Action, ActionCondition Condition)
{
    public ActionInstruction(Func<Task> action)
        : this(action, ActionCondition.Unrestricted)
    {
    }
}
