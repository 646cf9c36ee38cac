/*
 * Names the server's routes as constants and joins them in one table. A full route is a service
 * prefix followed by an endpoint path; the table says which prefix and HTTP method belong to each
 * path. A new endpoint needs both a constant and a row in the table, because the path check looks
 * only at the table.
 */
namespace Bubbles.RewardServer.Http;

/// <summary>The four services' path prefixes and the endpoints each serves.</summary>
internal static class EndpointPaths
{
    /// <summary>
    /// Prefixes have no trailing slash and paths begin with one, so plain joining gives
    /// "/overseas_game_service/api/game/start".
    /// </summary>
    public const string GameService = "/overseas_game_service";
    public const string CoinService = "/overseas_coin_service";
    public const string AccountService = "/overseas_account_service";
    public const string PayService = "/overseas_pay_service";

    /// <summary>Not part of the maker's interface: the desktop host stand-in logs in here.</summary>
    public const string InternalSession = "/internal/session";

    /// <summary>
    /// From here on the paths are relative to a service prefix, and the path alone does not always
    /// show which service it is; the table below decides.
    /// </summary>
    public const string Start = "/api/game/start";
    public const string Finished = "/api/game/finished";
    public const string Doubles = "/api/game/doubles";
    public const string AchievementStart = "/api/game/achievement/start";
    public const string AchievementFinished = "/api/game/achievement/finished";
    public const string Invitation = "/api/invitation";
    public const string DailyTaskStart = "/api/game/daily_task/start";
    public const string DailyTaskFinished = "/api/game/daily_task/finished";
    /// <summary>
    /// A GET in the table, unlike its neighbour for applying, which is a POST.
    /// </summary>
    public const string WithdrawList = "/api/game/withdraw/list";
    public const string WithdrawApply = "/api/game/withdraw/apply";
    public const string BindEmail = "/api/account/bindEmail";
    public const string UploadTransformInfo = "/api/appsflyer/uploadTransformInfo";
    /// <summary>
    /// Also the beginning of the three paths that follow, so it has to be compared as a whole and
    /// not as a prefix.
    /// </summary>
    public const string WithdrawAccount = "/api/withdraw_account";
    public const string WithdrawAccountBind = "/api/withdraw_account/bind";
    public const string CreditCardInfo = "/api/withdraw_account/creditCardInfo";
    /// <summary>
    /// A GET, so its paging values come from the query string and not from a JSON body.
    /// </summary>
    public const string CreditCardBill = "/api/withdraw_account/creditCardBill";
    public const string PointsWithdrawPage = "/api/pointsWithdraw/page";
    public const string CoinConfigList = "/api/coin/config/getCoinConfigList";
    /// <summary>
    /// The coin service answers under both "/api/coin" and "/api/user/coin".
    /// </summary>
    public const string UserCoinInfo = "/api/user/coin/getUserCoinInfo";
    public const string CoinConfig = "/api/coin/config/getCoinConfig";
    public const string GenerateCoin = "/api/user/coin/generateCoin";
    public const string AddUserScore = "/api/user/coin/addUserScore";
    public const string SubUserScore = "/api/user/coin/subUserScore";

    /// <summary>Every maker endpoint: service prefix, method, path.</summary>
    public static readonly (string Service, string Method, string Path)[] Maker =
    [
        (GameService, "POST", Start),
        (GameService, "POST", Finished),
        (GameService, "POST", Doubles),
        (GameService, "POST", AchievementStart),
        (GameService, "POST", AchievementFinished),
        (GameService, "POST", Invitation),
        (GameService, "POST", DailyTaskStart),
        (GameService, "POST", DailyTaskFinished),
        (GameService, "GET", WithdrawList),
        (GameService, "POST", WithdrawApply),
        (AccountService, "POST", BindEmail),
        (AccountService, "POST", UploadTransformInfo),
        (PayService, "POST", WithdrawAccount),
        (PayService, "POST", WithdrawAccountBind),
        (PayService, "POST", CreditCardInfo),
        (PayService, "GET", CreditCardBill),
        (PayService, "POST", PointsWithdrawPage),
        (CoinService, "POST", CoinConfigList),
        (CoinService, "POST", UserCoinInfo),
        (CoinService, "POST", CoinConfig),
        (CoinService, "POST", GenerateCoin),
        (CoinService, "POST", AddUserScore),
        (CoinService, "POST", SubUserScore),
    ];

    /// <summary>
    /// Compares the whole path, case-sensitively and without the service prefix: "/api/game/start"
    /// is found, "/overseas_game_service/api/game/start" and "/api/game/start/" are not. Method and
    /// service play no part, and the internal session path gives false because it has no row.
    /// </summary>
    public static bool IsMakerPath(string path) => Maker.Any(m => m.Path == path);
}
