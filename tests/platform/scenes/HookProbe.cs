namespace Quillfern.Tests;

/// <summary>Writes each of its hooks to the log, as "object hook".</summary>
public sealed class HookProbe : Behaviour
{
    public SceneObject? friend;

    /// <summary>The hook in which it destroys its object.</summary>
    public string leavesIn = "";

    /// <summary>The hook in which it throws.</summary>
    public string failsIn = "";

    /// <summary>Everything logged while something is done, joined by commas.</summary>
    public static string During(Action act)
    {
        var lines = new List<string>();
        Log.Written += lines.Add;
        act();
        Log.Written -= lines.Add;
        return string.Join(", ", lines);
    }

    protected override void OnCreate() => Note("create", friend is null ? "" : $" with {friend.Path}");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook, string detail = "")
    {
        Log.Info($"{Owner.Name} {hook}{detail}");
        if (hook == leavesIn)
        {
            Owner.Destroy();
        }

        if (hook == failsIn)
        {
            throw new InvalidOperationException("broken");
        }
    }
}
