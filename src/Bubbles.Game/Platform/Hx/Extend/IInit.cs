namespace Bubbles.Game.Platform.Hx.Extend;

/// <summary>A singleton that sets itself up once, right after it is made.</summary>
public interface IInit
{
    void init();
}
