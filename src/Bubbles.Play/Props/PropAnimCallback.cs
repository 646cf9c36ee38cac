namespace Bubbles.Play.Props;

/// <summary>Called when a prop's use animation has done its part.</summary>
public delegate void PropAnimCallback();
