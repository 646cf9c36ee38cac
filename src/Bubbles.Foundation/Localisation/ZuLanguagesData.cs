/*
 * Carries one text key with its translations in public fields, which ResourceTablesJsonContext
 * reads because it sets IncludeFields. The capitalised properties are a second way into the same
 * fields and store nothing themselves, so a write through either is seen through both.
 */
using System.Text.Json.Serialization;

namespace Bubbles.Foundation.Localisation;

/// <summary>A row of <see cref="ZuLanguages"/>: a key and its text in twelve languages.</summary>
public sealed class ZuLanguagesData
{
    /// <summary>
    /// The field names double as JSON member names, matched with case, so renaming one leaves its
    /// text empty when an existing table is read.
    /// </summary>
    public string key = "";
    public string chinese = "";
    public string english = "";
    public string russian = "";
    public string filipino = "";
    public string korean = "";
    public string malay = "";
    public string portuguese = "";
    public string japanese = "";
    public string thai = "";
    public string spanish = "";
    public string indonesian = "";
    public string vietnamese = "";

    /// <summary>
    /// JsonIgnore keeps a row from being written with each value twice, once as "key" and once as
    /// "Key".
    /// </summary>
    [JsonIgnore] public string Key { get => key; set => key = value; }
    [JsonIgnore] public string Chinese { get => chinese; set => chinese = value; }
    [JsonIgnore] public string English { get => english; set => english = value; }
    [JsonIgnore] public string Russian { get => russian; set => russian = value; }
    [JsonIgnore] public string Filipino { get => filipino; set => filipino = value; }
    [JsonIgnore] public string Korean { get => korean; set => korean = value; }
    [JsonIgnore] public string Malay { get => malay; set => malay = value; }
    [JsonIgnore] public string Portuguese { get => portuguese; set => portuguese = value; }
    [JsonIgnore] public string Japanese { get => japanese; set => japanese = value; }
    [JsonIgnore] public string Thai { get => thai; set => thai = value; }
    [JsonIgnore] public string Spanish { get => spanish; set => spanish = value; }
    [JsonIgnore] public string Indonesian { get => indonesian; set => indonesian = value; }
    [JsonIgnore] public string Vietnamese { get => vietnamese; set => vietnamese = value; }
}
