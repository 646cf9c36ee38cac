using System.Text.RegularExpressions;

namespace Bubbles.RewardServer.Contracts;

/// <summary>
/// Formats the server checks. The e-mail and wallet patterns are the client's own; they run without
/// backtracking so that no text can make a check slow, and end at the true end of the text (\z), so a
/// final line break does not pass as "$" would let it.
/// </summary>
internal static class Patterns
{
    private const RegexOptions Safe = RegexOptions.NonBacktracking | RegexOptions.CultureInvariant;

    public static readonly Regex Email = new(@"^\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*\z", Safe);
    public static readonly Regex Account08 = new(@"^08[0-9]{7,12}\z", Safe);
    public static readonly Regex Account8 = new(@"^8[0-9]{8,13}\z", Safe);
    public static readonly Regex PayeeName = new(@"^[A-Za-z]{3,45}\z", Safe);
    public static readonly Regex GameCode = new(@"^[A-Za-z_]{1,32}\z", Safe);
    public static readonly Regex SysCode = new(@"^[A-Za-z0-9]{1,8}\z", Safe);
    public static readonly Regex CoinCode = new(@"^[A-Za-z0-9]{1,16}\z", Safe);
    public static readonly Regex WithdrawType = new(@"^[A-Za-z0-9_ -]{1,32}\z", Safe);
    public static readonly Regex DeviceId = new(@"^[A-Za-z0-9._:-]{1,64}\z", Safe);
    public static readonly Regex Remark = new(@"^[\p{L}\p{N} _.,:!?-]{1,64}\z", Safe);
}
