using Quorvel;

/// <summary>What the three state machines share. Each passes in its own fields.</summary>
static class StateSwitch
{
    public static void Change<T, TM>(
        Dictionary<string, TM>? table, ref T value, ref TM? current, T type, bool forced, object owner, bool showLog = false)
        where T : struct, Enum where TM : StateBase
    {
        // A machine that has no table yet can only be told where to begin.
        if (table is null)
        {
            value = type;
            return;
        }
        if (!forced && EqualityComparer<T>.Default.Equals(value, type))
            return;
        if (!table.TryGetValue(type.ToString(), out TM? next))
        {
            DebugLog.Error($"{owner} has no state class for {typeof(T).Name}.{type}.");
            return;
        }

        current?.StateExit(owner);
        if (showLog)
            DebugLog.Info($"Change type from \"{$"{value}".AddColor(Color.Cyan)}\" to \"{$"{type}".AddColor(Color.Green)}\" .");
        (value, current) = (type, next);
        next.StateEnter(owner);
    }
}
