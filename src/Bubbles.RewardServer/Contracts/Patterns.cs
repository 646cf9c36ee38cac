using System.Text.RegularExpressions;

namespace Bubbles.RewardServer.Contracts;

/// <summary>
/// Formats the server checks. The e-mail and wallet patterns are the client's own; they run without
/// backtracking so that no text can make a check slow, and end at the true end of the text (\z), so a
/// final line break does not pass as "$" would let it. Each is built when first used: building a
/// backtracking-free matcher is costly, and most requests need one or two of them.
/// </summary>
internal static class Patterns
{
    private const RegexOptions Safe = RegexOptions.NonBacktracking | RegexOptions.CultureInvariant;

    private static Regex? _email;
    public static Regex Email => LazyInitializer.EnsureInitialized(ref _email, static () => new Regex(@"^\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*\z", Safe));
    private static Regex? _account08;
    public static Regex Account08 => LazyInitializer.EnsureInitialized(ref _account08, static () => new Regex(@"^08[0-9]{7,12}\z", Safe));
    private static Regex? _account8;
    public static Regex Account8 => LazyInitializer.EnsureInitialized(ref _account8, static () => new Regex(@"^8[0-9]{8,13}\z", Safe));
    private static Regex? _payeeName;
    public static Regex PayeeName => LazyInitializer.EnsureInitialized(ref _payeeName, static () => new Regex(@"^[A-Za-z]{3,45}\z", Safe));
    private static Regex? _gameCode;
    public static Regex GameCode => LazyInitializer.EnsureInitialized(ref _gameCode, static () => new Regex(@"^[A-Za-z_]{1,32}\z", Safe));
    private static Regex? _sysCode;
    public static Regex SysCode => LazyInitializer.EnsureInitialized(ref _sysCode, static () => new Regex(@"^[A-Za-z0-9]{1,8}\z", Safe));
    private static Regex? _coinCode;
    public static Regex CoinCode => LazyInitializer.EnsureInitialized(ref _coinCode, static () => new Regex(@"^[A-Za-z0-9]{1,16}\z", Safe));
    private static Regex? _withdrawType;
    public static Regex WithdrawType => LazyInitializer.EnsureInitialized(ref _withdrawType, static () => new Regex(@"^[A-Za-z0-9_ -]{1,32}\z", Safe));
    private static Regex? _deviceId;
    public static Regex DeviceId => LazyInitializer.EnsureInitialized(ref _deviceId, static () => new Regex(@"^[A-Za-z0-9._:-]{1,64}\z", Safe));
    private static Regex? _remark;
    public static Regex Remark => LazyInitializer.EnsureInitialized(ref _remark, static () => new Regex(@"^[\p{L}\p{N} _.,:!?-]{1,64}\z", Safe));
}
