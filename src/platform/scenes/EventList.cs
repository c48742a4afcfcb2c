/*
 * Turns call texts from content into method calls, resolved once by reflection on reading and made
 * each time the event is raised. Bind hands each item to BindCall, which finds the object through
 * the binder, picks a method with Operation and stores both as a Call. Raise walks those calls,
 * then the plain listeners; the generic form runs its typed listeners last. A Call keeps its
 * arguments from binding, or null, which tells Raise to pass the event's value.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quillfern.Engine;

/// <summary>
/// What happens on an event: the operations that content bound to it, then the listeners that code added. Content writes
/// "Method", "Object.Method", "Object:Behaviour.Method" or any of them with one argument in brackets; a property counts as a method that sets it.
/// </summary>
public partial class EventList : IContentValue<EventList>, IHoldsReferences
{
    private Call[] calls = [];
    private Action? listeners;

    public bool IsEmpty => calls.Length == 0 && listeners is null;

    /// <summary>The targets and names of the operations bound in content.</summary>
    public IEnumerable<(Entity Target, string Operation)> Bound => calls.Select(call => (call.Target, call.Method.Name));

    public static EventList Read(Node node, Binder binder) => new EventList().Bind(node, binder, null);

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Removes the listeners that code added.</summary>
    public void RemoveListeners() => listeners = null;

    public void Invoke() => Raise(null);

    object IHoldsReferences.Copy(Func<object?, object?> inCopy)
    {
        // GetType() makes the copy an EventList<T> where this is one. Listeners stay behind, and
        // null arguments must stay null so that the copied call still takes the event's value.
        var copy = (EventList)Activator.CreateInstance(GetType())!;
        copy.calls = [.. calls.Select(call => call with { Target = (Entity)inCopy(call.Target)!, Arguments = call.Arguments?.Select(inCopy).ToArray() })];
        return copy;
    }

    private protected void Raise(object? value)
    {
        foreach (var call in calls)
        {
            if (call.Target.IsDestroyed)
            {
                continue;
            }

            // The flag keeps reflection from wrapping a failure in a TargetInvocationException, so
            // the log gets the operation's own exception before the loop goes on.
            try
            {
                (call.Method.Invoke(call.Target, BindingFlags.DoNotWrapExceptions, null, call.Arguments ?? [value], null) as Task)?.Forget();
            }
            catch (Exception failure)
            {
                Log.Error(failure, call.Target as Behaviour);
            }
        }

        Log.Guard(listeners);
    }

    private protected EventList Bind(Node node, Binder binder, Type? passed)
    {
        calls = [.. node.Items.Select(item => BindCall(item, binder, passed))];
        return this;
    }

    private static Call BindCall(Node node, Binder binder, Type? passed)
    {
        // "Lid/Hinge:Door.Open(2)" gives object Lid/Hinge, type Door, method Open and argument 2.
        // "Open()" gives an empty argument, which counts as none.
        var parts = CallSyntax().Match(node.Text).Groups;
        if (!parts[0].Success)
        {
            throw node.Error($"\"{node.Text}\" is not of the form Object.Method(argument)");
        }

        var (name, argument) = (parts["method"].Value, parts["argument"]);
        var owner = binder.FindObject(parts["object"].Length > 0 ? parts["object"].Value : ".", node);
        IEnumerable<Entity> candidates = parts["type"].Success ? [binder.FindBehaviour(owner, parts["type"].Value, node)] : [owner, .. owner.Behaviours];
        var offers = candidates
            .Select(target => (Target: target, Method: Operation(target.GetType(), name, argument.Length > 0, passed)))
            .Where(offer => offer.Method is not null)
            .ToList();
        if (offers.Count == 0)
        {
            throw node.Error($"nothing on {owner.Name} has a public operation {name} that takes {(argument.Length > 0 ? "one argument" : "no argument")}");
        }

        // Without a type in the text the object leads the candidates, so its own method wins:
        // "Show" binds to SceneObject.Show even if a behaviour has one too.
        if (offers.Count > 1 && offers[0].Target is Behaviour)
        {
            throw node.Error($"several behaviours of {owner.Name} have {name}; write {owner.Name}:Behaviour.{name}");
        }

        var (target, method) = (offers[0].Target, offers[0].Method!);
        var parameters = method.GetParameters();
        // For an event of float, "Fade" on Fade(float) stores null and gets the value at each
        // raise, while "Fade(0.5)" falls through and keeps 0.5.
        if (argument.Length == 0 && parameters.Length == 1 && parameters[0].ParameterType == passed)
        {
            return new Call(target, method, null);
        }

        // The text fills only the first parameter, so "Play(3)" on Play(int count, bool loop =
        // false) stores [3, false]. A method without parameters gets an empty array, not null.
        return new Call(target, method,
        [
            .. parameters.Select((parameter, i) => i == 0 && argument.Length > 0
                ? binder.Read(parameter.ParameterType, new Scalar(argument.Value, node.Source))
                : parameter.DefaultValue),
        ]);
    }

    /// <summary>
    /// A property matches through its setter: "Active(true)" finds set_Active. A method without
    /// parameters is refused when an argument was written, but fits an event with a value, which it
    /// then does not receive.
    /// </summary>
    private static MethodInfo? Operation(Type type, string name, bool hasArgument, Type? passed) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(method => (method.Name == name || method.Name == "set_" + name) && !method.IsGenericMethod)
            .FirstOrDefault(method => method.GetParameters() is var parameters
                && parameters.Skip(1).All(parameter => parameter.IsOptional)
                && (parameters.Length == 0 ? !hasArgument : hasArgument || parameters[0].IsOptional || parameters[0].ParameterType == passed));

    [GeneratedRegex(@"^(?:(?<object>[^:()]*?)(?::(?<type>[\w#]+))?\.)?(?<method>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex CallSyntax();

    /// <summary>Without arguments of its own, a call is passed the event's value.</summary>
    private sealed record Call(Entity Target, MethodInfo Method, object?[]? Arguments);
}

/// <summary>An event with a value, which goes to each bound operation that takes one and was given none in content.</summary>
public sealed class EventList<T> : EventList, IContentValue<EventList<T>>
{
    private Action<T>? listeners;

    public static new EventList<T> Read(Node node, Binder binder) => (EventList<T>)new EventList<T>().Bind(node, binder, typeof(T));

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    public void Invoke(T value)
    {
        Raise(value);
        listeners?.Invoke(value);
    }
}
