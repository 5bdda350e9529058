namespace Pellum.Engine;

/// <summary>Marks a field as running state, which a copy of a live object starts without.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
