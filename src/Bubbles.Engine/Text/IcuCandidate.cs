using System.Runtime.InteropServices;

namespace Bubbles.Engine.Text;

/// <summary>
/// A library that may hold the system's ICU: its name or path, the suffix of its export names ("_72", or empty)
/// and where it may be loaded from (null: the system's usual search).
/// </summary>
internal readonly record struct IcuCandidate(string Library, string Suffix, DllImportSearchPath? SearchPath);
