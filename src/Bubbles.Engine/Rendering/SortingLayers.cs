namespace Bubbles.Engine.Rendering;

/// <summary>
/// Named sorting layers, drawn in the order they were defined; "Default" comes first unless
/// <see cref="Define"/> says otherwise. An unknown name is added at the end on first use.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly Lock Gate = new();
    private static readonly List<string> Names = [Default];

    /// <summary>Sets the layer order; names already known keep their identity but move to the new place.</summary>
    public static void Define(params string[] namesInDrawOrder)
    {
        lock (Gate)
        {
            var rest = Names.Where(n => !namesInDrawOrder.Contains(n)).ToList();
            Names.Clear();
            Names.AddRange(namesInDrawOrder.Distinct());
            Names.AddRange(rest);
        }
    }

    /// <summary>The draw rank of a layer; higher draws later (on top).</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) name = Default;
        lock (Gate)
        {
            var i = Names.IndexOf(name);
            if (i >= 0) return i;
            Names.Add(name);
            return Names.Count - 1;
        }
    }

    public static IReadOnlyList<string> All
    {
        get { lock (Gate) return Names.ToArray(); }
    }
}
