using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>Query of the card bills: "curPage" from 1, "pageSize" up to 100 (the client sends 20).</summary>
internal sealed record BillQuery(int CurPage, int PageSize)
{
    public static BillQuery Parse(Func<string, string?> query) => new(
        JsonFields.QueryInt(query("curPage"), "curPage", 1, 100_000, 1),
        JsonFields.QueryInt(query("pageSize"), "pageSize", 1, 100, 20));
}
