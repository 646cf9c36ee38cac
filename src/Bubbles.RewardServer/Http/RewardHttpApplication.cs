using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Bubbles.RewardServer.Http;

/// <summary>
/// Kestrel's request callback straight onto the reward app: one terminal handler needs no generic host,
/// dependency container, configuration or middleware pipeline, which cost the game's process memory and
/// start-up time it would otherwise spend on nothing.
/// </summary>
internal sealed class RewardHttpApplication(RewardApp app) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => app.HandleAsync(context);

    public void DisposeContext(HttpContext context, Exception? exception) => ((DefaultHttpContext)context).Uninitialize();
}
