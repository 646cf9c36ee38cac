namespace Bubbles.Game.Foundation.Tables;

/// <summary>The bubble table: the sprite name of each bubble or block identifier.</summary>
public sealed class BubbleDataTable : CsvTable
{
    private static BubbleDataTable? _instance;
    private static string dataName = "";

    /// <summary>Resource path of the table; "" until the table is first used.</summary>
    public static string DataName => dataName;

    /// <summary>The one table, loaded on first use and kept.</summary>
    public static BubbleDataTable Instance
    {
        get
        {
            if (_instance is null)
            {
                var table = new BubbleDataTable();
                dataName = "Data/BubbleData";
                table.LoadTable(dataName);
                _instance = table;
            }
            return _instance;
        }
    }

    /// <summary>The sprite name of a bubble or block identifier; "" for one without a row.</summary>
    public string GetSpriteName(int id) => GetValue("SpriteName", id);
}
