using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Tables;

/// <summary>The bubble table: the sprite name of each bubble or block identifier.</summary>
public sealed class BubbleDataTable : CsvTable
{
    private sealed class State
    {
        public BubbleDataTable? Instance;
        public string DataName = "";
    }

    private static State S => GameContext.Part<State>();

    /// <summary>Resource path of the table; "" until the table is first used.</summary>
    public static string DataName => S.DataName;

    /// <summary>The world's one table, loaded on first use and kept.</summary>
    public static BubbleDataTable Instance
    {
        get
        {
            var s = S;
            if (s.Instance is null)
            {
                var table = new BubbleDataTable();
                s.DataName = "Data/BubbleData";
                table.LoadTable(s.DataName);
                s.Instance = table;
            }
            return s.Instance;
        }
    }

    /// <summary>The sprite name of a bubble or block identifier; "" for one without a row.</summary>
    public string GetSpriteName(int id) => GetValue("SpriteName", id);
}
