using System.Net;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;

namespace Tanks.LocalServer;

/// <summary>
/// Stands in for a platform's account server. It believes every name, so the tokens that it hands out prove nothing. Clients scan
/// the answers rather than parse them: the order of the keys matters, and no number may come last.
/// </summary>
internal sealed class AccountService(AccountStore accounts, TicketOffice tickets)
{
    public const string LoginPath = "/account/login";
    public const string AuthPath = "/account/auth";

    private const string Success = "Success";
    private const string Token = "local";

    // A scanning client undoes no escapes.
    private static readonly JsonSerializerOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static WebReply Refusal => Json(new { code = "1", state = 1, msg = "Refused" });

    public WebReply? Answer(HttpListenerRequest request)
    {
        var query = HttpUtility.ParseQueryString(request.Url!.Query);
        return request.Url.AbsolutePath switch
        {
            LoginPath => Open(query["sdkuserID"]) is { } account ? GateData(account) : Refusal,
            AuthPath => Open(query["sid"] ?? query["username"]) is { } account ? Identity(account) : Refusal,
            _ => null,
        };
    }

    private static WebReply Json(object answer) => WebReply.Text(JsonSerializer.Serialize(answer, Format));

    // One client wants "extension" filled, and another takes two characters or more for an error text.
    private static WebReply Identity(Account account) => Json(new JsonObject
    {
        ["userid"] = account.Id,
        ["userID"] = account.Id,
        ["sdkUserID"] = account.Id.ToString(),
        ["extension"] = "1",
        ["token"] = Token,
        ["state"] = 0,
        ["msg"] = Success,
    });

    /// <summary>The account of a name, or of an id that <see cref="Identity"/> has told.</summary>
    private Account? Open(string? name)
    {
        if (name == null || !AccountStore.IsValidName(name)) return null;
        return (uint.TryParse(name, out uint id) ? accounts.Find(id) : null) ?? accounts.Open(name);
    }

    private WebReply GateData(Account account)
    {
        var ticket = tickets.Issue(account);
        return Json(new
        {
            code = "0",
            user_id = ticket.mdwUserID,
            ip = ticket.mStrIP,
            port = ticket.mPort,
            group_id = TicketOffice.Zone.ToString(),
            session_key = ticket.mLoginTempID,
            account = account.Id.ToString(),
            accountID = account.Id.ToString(),
            platform_id = ResourceService.Channel,

            // The older login reads "platform_id" as the next quoted text, which must not be the name of the key.
            platform = "local",
            key = string.Join(';', ticket.mKey),
            msg = Success,
        });
    }
}
