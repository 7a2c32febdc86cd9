namespace Marrowick.Game.Framework.Windows;

/// <summary>Marks a static debug method that opens a window.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTestMethod : Attribute;
