using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// The amounts of a server or host answer (awards, balances, totals): one that is negative, not finite or
/// absurdly large makes the whole answer malformed, so it is refused before anything shows or credits it.
/// Every number of a record read from an answer is an amount; <see cref="SignedAmountAttribute"/> allows a
/// negative change.
/// </summary>
public static class SdkAmounts
{
    /// <summary>Above any balance or award the game can show or the server pays.</summary>
    public const double MaxAmount = 1e12;

    // The members of each record type, read from its JSON metadata once: derived from the types alone, so
    // sharing it between worlds carries nothing from one to the next.
    private static readonly ConcurrentDictionary<Type, Member[]> Members = new();

    private sealed record Member(string Name, Type Type, bool Signed, Func<object, object?> Get);

    /// <summary>
    /// True when every amount in the record (and the records and lists it holds) is usable; the members come
    /// from the JSON options the record was read with (a feature's own, or the shared ones).
    /// </summary>
    public static bool AreValid(object? value, out string error, JsonSerializerOptions? options = null)
    {
        error = "";
        return Check(value, "", 0, options ?? SdkJson.Options, ref error);
    }

    public static bool IsValid(double amount, bool signed = false) =>
        double.IsFinite(amount) && Math.Abs(amount) <= MaxAmount && (signed || amount >= 0);

    private static bool Check(object? value, string path, int depth, JsonSerializerOptions options, ref string error)
    {
        if (value is null || depth > 16) return true;
        if (value is string) return true;
        if (value is IEnumerable list)
        {
            var i = 0;
            foreach (var item in list)
                if (!Check(item, $"{path}[{i++}]", depth + 1, options, ref error)) return false;
            return true;
        }
        var type = value.GetType();
        if (type.Namespace?.StartsWith("Bubbles.RewardSdk", StringComparison.Ordinal) != true || !type.IsClass) return true;
        foreach (var m in MembersOf(type, options))
        {
            var name = path.Length == 0 ? m.Name : path + "." + m.Name;
            var v = m.Get(value);
            if (v is double d && !IsValid(d, m.Signed) || v is float f && !IsValid(f, m.Signed))
            {
                error = $"the amount {name} = {Convert.ToString(v, CultureInfo.InvariantCulture)} is negative, not finite or too large";
                return false;
            }
            if (!m.Type.IsValueType && !Check(v, name, depth + 1, options, ref error)) return false;
        }
        return true;
    }

    private static Member[] MembersOf(Type type, JsonSerializerOptions options)
    {
        if (Members.TryGetValue(type, out var known)) return known;
        // A type these options do not know is left unchecked here and not remembered, so options that know it still check it.
        if (!options.TryGetTypeInfo(type, out var info)) return [];
        return Members.GetOrAdd(type, Describe(info));
    }

    /// <summary>The members the JSON metadata reads and writes, so it comes from the compiled context, not reflection.</summary>
    private static Member[] Describe(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return [];
        var members = new List<Member>();
        foreach (var p in info.Properties)
        {
            if (p.Get is not { } get) continue;
            var member = p.AttributeProvider as MemberInfo;
            var signed = p.AttributeProvider?.IsDefined(typeof(SignedAmountAttribute), false) == true;
            members.Add(new Member(member?.Name ?? p.Name, p.PropertyType, signed, get));
        }
        return [.. members];
    }
}
