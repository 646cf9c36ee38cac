namespace Bubbles.RewardSdk.Scenes;

/// <summary>A play result that carries the scene's configuration (the wheel's sectors, the slot's symbols, the card's prize).</summary>
public interface IConfiguredResult<out TConfig> where TConfig : class
{
    TConfig? config { get; }
}
