namespace FlowGraphNodes;

/// <summary>The names of the global hooks that the framework's event nodes listen to.</summary>
public static class EvtNames
{
    public const string UnitLevelString = "UnitLevelString", UnitMoneyString = "UnitMoneyString", UnitTransform = "UnitTransform";
}

/// <summary>The hooks that carry a text.</summary>
public enum EvtStringType
{
    Level,
    Money,
}

/// <summary>Begins a flow when the level or money hook is fired with a text.</summary>
public sealed class EvtUnitString : EventNode<string>
{
    public EvtStringType type;

    protected override string Hook => type switch
    {
        EvtStringType.Level => EvtNames.UnitLevelString,
        EvtStringType.Money => EvtNames.UnitMoneyString,
        _ => "Test",
    };
}

/// <summary>Begins a flow when the transform hook is fired.</summary>
public sealed class EvtUnitTransform : EventNode<Transform>
{
    protected override string Hook => EvtNames.UnitTransform;
}
