namespace Bubbles.Engine.UI;

/// <summary>Something that tells layout groups and fitters how big it would like to be.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
