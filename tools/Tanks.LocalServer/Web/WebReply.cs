/*
 * Pairs a body with a status; a handler's NotFound settles a request, while null passes it on.
 */
using System.Net;
using System.Text;

namespace Tanks.LocalServer;

/// <summary>The answer to an HTTP request.</summary>
public sealed record WebReply(byte[] Body, HttpStatusCode Status = HttpStatusCode.OK)
{
    public static WebReply NotFound { get; } = new([], HttpStatusCode.NotFound);

    public static WebReply Text(string text) => new(Encoding.UTF8.GetBytes(text));
}
