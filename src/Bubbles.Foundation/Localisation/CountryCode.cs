namespace Bubbles.Foundation.Localisation;

/// <summary>The reward SDK's country; the stored value of "languages_save_key". Member names are its text form.</summary>
public enum CountryCode
{
    NONE = 0,
    RU = 1,
    PH = 2,
    KR = 3,
    MY = 4,
    BR = 5,
    JP = 6,
    TH = 7,
    AR = 8,
    MX = 9,
    CO = 10,
    ID = 11,
    VN = 12,
    ZH = 13,
    EN = 14,
}
