namespace Bubbles.Game.Foundation.Localisation;

/// <summary>A sample of the imported-table shape; nothing loads it.</summary>
public sealed class ExcelExample : ImportedSheet<ExcelExampleData>;
