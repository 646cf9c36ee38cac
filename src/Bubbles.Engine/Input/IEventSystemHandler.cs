namespace Bubbles.Engine.Input;

/// <summary>Base of the event handler interfaces that components implement to receive UI events.</summary>
public interface IEventSystemHandler;
