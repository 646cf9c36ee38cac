using System.Numerics;
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Play.Block;
using Bubbles.Play.Links;
using Bubbles.Play.Props;
using Bubbles.Play.Scene;

namespace Bubbles.Play.Tests.Block;

/// <summary>The game scene with the block board added and the playing screen opened on a block round.</summary>
internal sealed class BlockSceneFixture : GameWorld
{
    public BlockSceneFixture(Action<MemoryPreferences>? beforeRound = null, float frameSeconds = 1f / 60f)
        : base(PastTheTutorials(beforeRound), random: new SystemRandomSource(11), frameSeconds: frameSeconds)
    {
        Install(startAtEntry: false);
        Node = BlockModeScene.AddBoardNode(Scene.Canvas.Transform);
        Host.Step();
        Manager = BlockModeScene.UseBlockMode();
        Scene.Manager.ShowBox(BoxType.GameUIBox);
    }

    private static MemoryPreferences PastTheTutorials(Action<MemoryPreferences>? beforeRound)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("BubbleGuide", 0);
        preferences.SetInt("BlockGuide", 0);
        beforeRound?.Invoke(preferences);
        return preferences;
    }

    public Transform Node { get; }
    public BlockGameManger Manager { get; }
    public BlockManager Board => BlockManager.Instance;
    public PlayerData Data => PlayerData.Instance;

    /// <summary>Waits out the 2-s opening, after which taps count.</summary>
    public void Open() => Host.RunSeconds(2.05);

    public BlockUnit At(int row, int col) => Board.BlockList.Single(b => b.row == row && b.col == col);

    public BlockUnit? Find(int row, int col) => Board.BlockList.SingleOrDefault(b => b.row == row && b.col == col);

    /// <summary>The colours of the board as text rows, top row first; "." for an empty cell.</summary>
    public string[] Picture()
    {
        var rows = new string[Board.MAX_ROW];
        for (var r = Board.MAX_ROW - 1; r >= 0; r--)
        {
            var line = new char[Board.MAX_COL];
            for (var c = 0; c < Board.MAX_COL; c++) line[c] = Find(r, c) is { } b ? (char)('0' + b.ID % 10) : '.';
            rows[Board.MAX_ROW - 1 - r] = new string(line);
        }
        return rows.SkipWhile(l => l.Trim('.').Length == 0).ToArray();
    }

    /// <summary>
    /// Saved cells for rows given top row first and right-aligned on the grid (a settled board gathers at
    /// the right): a digit is a block of that colour, "." nothing. Bottom row first, as a new board lists them.
    /// </summary>
    public static List<BlockSaveRecord> Records(params string[] rowsTopFirst)
    {
        var list = new List<BlockSaveRecord>();
        for (var i = rowsTopFirst.Length - 1; i >= 0; i--)
        {
            var row = rowsTopFirst.Length - 1 - i;
            var line = rowsTopFirst[i].PadLeft(10, '.');
            for (var c = 0; c < line.Length; c++)
                if (line[c] != '.') list.Add(new BlockSaveRecord { Row = row, Col = c, ID = 10 + (line[c] - '0') });
        }
        return list;
    }

    /// <summary>Starts the round again on a saved board drawn as text, and waits out the opening.</summary>
    public void Deal(params string[] rowsTopFirst)
    {
        Data.SetBlockDataList(Records(rowsTopFirst));
        Manager.Init();
        Open();
    }

    /// <summary>Rows as <see cref="Picture"/> returns them, for rows written right-aligned.</summary>
    public static string[] Wide(params string[] rowsTopFirst) => rowsTopFirst.Select(l => l.PadLeft(10, '.')).ToArray();

    public bool IsShowing(BoxType type) =>
        Scene.Manager.uiBoxTable.TryGetValue(type, out var panel) && panel.ActiveSelf;
}
