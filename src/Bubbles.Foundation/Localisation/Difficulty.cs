/*
 * Serves as a column of ExcelExampleData, where an unset value means Easy.
 */
namespace Bubbles.Foundation.Localisation;

internal enum Difficulty
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
