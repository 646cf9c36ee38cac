namespace Bubbles.Engine.Text;

/// <summary>Character classes of Thai that layout needs: marks that sit on their base, and the ones that stack.</summary>
public static class ThaiScript
{
    public static bool IsThai(int cp) => cp is >= 0x0E00 and <= 0x0E7F;

    /// <summary>Vowels written above the consonant (and nikhahit).</summary>
    public static bool IsUpperVowel(int cp) => cp is 0x0E31 or (>= 0x0E34 and <= 0x0E37) or 0x0E47 or 0x0E4D;

    /// <summary>Tone marks and thanthakhat, which go above an upper vowel when there is one.</summary>
    public static bool IsToneMark(int cp) => cp is >= 0x0E48 and <= 0x0E4C;

    /// <summary>Leading vowels stay with the consonant after them.</summary>
    public static bool IsLeadingVowel(int cp) => cp is >= 0x0E40 and <= 0x0E44;

    /// <summary>Consonants with a tall stroke on the right (po pla, fo fa, fo fan, lo chula): marks above move left of it.</summary>
    public static bool IsTallConsonant(int cp) => cp is 0x0E1B or 0x0E1D or 0x0E1F or 0x0E2C;

    /// <summary>Consonants with a tail below (yo ying, tho than, do chada, to patak): marks below move under it.</summary>
    public static bool HasDescender(int cp) => cp is 0x0E0D or 0x0E10 or 0x0E0E or 0x0E0F;

    /// <summary>Vowels and the phinthu written below the consonant.</summary>
    public static bool IsLowerMark(int cp) => cp is >= 0x0E38 and <= 0x0E3A;

    /// <summary>Sara am carries a ring above that a tone mark before it must clear.</summary>
    public const int SaraAm = 0x0E33;
}
