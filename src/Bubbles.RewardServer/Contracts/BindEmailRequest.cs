/*
 * Reads the e-mail address to bind from the nested "data" object; it is not trimmed, so
 * surrounding spaces are refused.
 */
using System.Text.Json;
using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>{"data": {"email": text}}.</summary>
internal sealed record BindEmailRequest(string Email)
{
    public static BindEmailRequest Parse(JsonElement? body) =>
        new(JsonFields.String(JsonFields.Object(JsonFields.Root(body), "data"), "email", 254, Patterns.Email));
}
