namespace Bubbles.Platform.Hx.Extend;

/// <summary>A singleton that sets itself up once, right after it is made.</summary>
internal interface IInit
{
    void init();
}
