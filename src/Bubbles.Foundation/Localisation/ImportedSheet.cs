namespace Bubbles.Foundation.Localisation;

/// <summary>The shape shared by the tables imported from spreadsheets: sheet names and an array of rows.</summary>
public abstract class ImportedSheet<TRow>
{
    public string SheetName = "";
    public string WorksheetName = "";
    public TRow[] dataArray = [];

    /// <summary>A table read without rows gets an empty array, never null.</summary>
    public void OnEnable() => dataArray ??= [];
}
