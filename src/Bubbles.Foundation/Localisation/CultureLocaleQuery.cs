using Bubbles.Engine.Core;

namespace Bubbles.Foundation.Localisation;

/// <summary>
/// Stand-in for the host's locale answer where there is no host: answers with the system culture's name
/// on the next frame of the current world, as a host would answer some time after the call.
/// </summary>
internal sealed class CultureLocaleQuery : IHostLocaleQuery
{
    private readonly ISystemLanguageSource source;

    public CultureLocaleQuery(ISystemLanguageSource source) => this.source = source;

    public void GetLanguagesAndCountry(Action<string> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        var answer = source.SystemCulture.Name;
        World.Current.Dispatcher.Post(() => onAnswer(answer));
    }
}
