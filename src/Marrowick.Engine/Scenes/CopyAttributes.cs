namespace Marrowick.Engine.Scenes;

/// <summary>Marks a field that instantiation leaves at its constructed value: run-time state, not content.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a class whose instances are shared, never copied, when a tree that refers to them is instantiated.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = true)]
public sealed class SharedAttribute : Attribute;
