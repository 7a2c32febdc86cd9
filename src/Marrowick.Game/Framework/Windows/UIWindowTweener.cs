namespace Marrowick.Game.Framework.Windows;

/// <summary>The show and hide animator that windows look for.</summary>
public sealed class UIWindowTweener : UITweener;
