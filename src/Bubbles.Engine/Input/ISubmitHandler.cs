namespace Bubbles.Engine.Input;

/// <summary>Receives Enter while the element is selected.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
