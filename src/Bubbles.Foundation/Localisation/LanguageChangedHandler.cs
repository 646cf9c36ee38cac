namespace Bubbles.Foundation.Localisation;

/// <summary>Listener of <see cref="LanguageManager.onLanguageChanged"/>.</summary>
public delegate void LanguageChangedHandler();
