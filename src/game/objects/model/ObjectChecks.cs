using System.Runtime.CompilerServices;

namespace Quillfern;

public static class ObjectChecks
{
    /// <summary>Whatever waits for objects to be done would count one that starts in State 0 as done from the start.</summary>
    public static void RequireUndone(this ContentCheck check, List<HopaObject> awaited, [CallerArgumentExpression(nameof(awaited))] string naming = "")
    {
        var done = awaited.Find(thing => thing is { ID: not 0, State: States.Disabled });
        check.Require(done is null, $"{done?.Owner.Name} is waited for but starts in State 0, which means done; State 2 hides it for now", naming);
    }
}
