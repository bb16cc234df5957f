namespace Chromabrawl.Engine;

/// <summary>
/// One entry of a <see cref="UiEvent"/> or <see cref="UiEvent{T}"/>: a delegate, or a method named on a target
/// component (called with no argument, a fixed argument, or the event's value).
/// </summary>
internal readonly record struct UiListener(Delegate? Call, Component? Target, string? Method, object? Argument, bool HasArgument)
{
    public UiListener Remapped(IObjectRemapper remapper) => new(
        Call is null ? null : remapper.Remap(Call),
        Target is null ? null : remapper.Remap(Target),
        Method,
        Argument is null ? null : remapper.Remap(Argument),
        HasArgument);

    public void InvokeByName(object? value, bool hasValue)
    {
        if (!Target.IsAlive() || Method is null) return;
        if (HasArgument) MethodBinder.TryInvoke(Target, Method, Argument, hasArgument: true);
        else if (hasValue && MethodBinder.Find(Target.GetType(), Method, 1) is not null) MethodBinder.TryInvoke(Target, Method, value, hasArgument: true);
        else MethodBinder.TryInvoke(Target, Method);
    }

    public static void Report(Exception error, string what)
    {
        var world = World.CurrentOrNull;
        if (world is null) throw error;
        world.ReportError($"A listener of {what} failed", error is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : error);
    }
}
