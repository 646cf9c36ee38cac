namespace Bubbles.Foundation.Data;

/// <summary>One cell of the saved block board, kept in the list "BlockDataList".</summary>
public sealed class BlockSaveRecord
{
    public int Row { get; set; }
    public int Col { get; set; }
    public int ID { get; set; }
}
