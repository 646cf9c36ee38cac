namespace Bubbles.Foundation.Localisation;

/// <summary>A sample of the imported-table shape; nothing loads it.</summary>
internal sealed class ExcelExample : ImportedSheet<ExcelExampleData>;
