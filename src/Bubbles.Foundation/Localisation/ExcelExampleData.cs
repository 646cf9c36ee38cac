/*
 * Holds one row in public fields, with properties that read and write those same fields.
 */
using System.Text.Json.Serialization;

namespace Bubbles.Foundation.Localisation;

/// <summary>A row of <see cref="ExcelExample"/>.</summary>
internal sealed class ExcelExampleData
{
    public int id;
    public string name = "";
    public float strength;
    public Difficulty difficulty;

    /// <summary>
    /// Kept out of the JSON, where the value would otherwise appear twice, as "id" and "Id".
    /// </summary>
    [JsonIgnore] public int Id { get => id; set => id = value; }
    [JsonIgnore] public string Name { get => name; set => name = value; }
    [JsonIgnore] public float Strength { get => strength; set => strength = value; }
    [JsonIgnore] public Difficulty DIFFICULTY { get => difficulty; set => difficulty = value; }
}
