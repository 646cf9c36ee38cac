namespace Bubbles.Engine.UI;

/// <summary>
/// A component on the same object as a graphic that edits its mesh (vertex colours for a gradient, say) each
/// time the mesh is rebuilt. Call <see cref="Graphic.SetVerticesDirty"/> when the modifier's own settings change.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}
