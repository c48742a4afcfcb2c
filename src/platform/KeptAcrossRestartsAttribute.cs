namespace Quillfern.Engine;

/// <summary>Marks a static field, or a class of them, as a cache with no game state, which a restart within one process may keep.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class KeptAcrossRestartsAttribute : Attribute;
