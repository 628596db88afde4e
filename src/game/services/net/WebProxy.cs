using System.Text;

namespace Kelmar.Net;

/// <summary>Carries requests to the game server and their answers back to the main thread. Nothing is retried.</summary>
public sealed class WebProxy : Singleton<WebProxy>, IDisposable
{
    private const int LargestAnswer = 16 << 20;
    private const float OverlaySeconds = 3;

    // Made on the first request, so that a game without a server never loads the network stack: only Send names its
    // types, since compiling a method that names one loads them all.
    private HttpClient? _client;

    public string rootUrl = "";
    public TimeSpan netTimeOut = TimeSpan.FromSeconds(6);

    /// <summary>Requests and downloads whose end has not reached the main thread yet.</summary>
    public int InFlight { get; private set; }

    public void Get(WebCommand command, ENUM_LOADING_TYPE overlay) =>
        Queue(
            command,
            () =>
            {
                ShowOverlay(overlay);
                Start(command, isGet: true);
            }
        );

    public void Post(WebCommand command) => Queue(command, () => Start(command, isGet: false));

    /// <summary>A plain download: not queued, with no header fields and no time limit.</summary>
    public void GetText(string url, Action<bool, string?> callback)
    {
        if (WebAddress(url) is { } address)
            Send(address, form: null, [], Timeout.InfiniteTimeSpan, (ok, text) => callback(ok, ok ? text : null));
        else
            callback(false, null);
    }

    public void Dispose()
    {
        _client?.Dispose();
    }

    private static void Queue(WebCommand command, Action start) =>
        WorkQueue.Instance.AddTask(new(command.ActionURI, start));

    private static void ShowOverlay(ENUM_LOADING_TYPE overlay)
    {
        if (overlay is not (ENUM_LOADING_TYPE.loading_normal or ENUM_LOADING_TYPE.loading_delay))
            return;
        UIHub.ClosePanel(PrefabRes.COMMON_LOADING, isReport: false);
        var waiting = new WaitingData { LoadType = overlay, CloseTime = OverlaySeconds };
        UIHub.OpenQuietly(PrefabRes.COMMON_LOADING, UILevel.Net, PanelOpenAction.Fade, waiting);
    }

    private void Start(WebCommand command, bool isGet)
    {
        if (
            rootUrl == ""
            || WebAddress(rootUrl + command.ActionURI + (isGet ? command.Variables.ToQuery() : "")) is not { } address
        )
        {
            command.OnRespond(false, "No server is set.");
            return;
        }
        var form = isGet ? null : command.Variables;
        Send(address, form, WebManager.Instance.GetCookies(), netTimeOut, command.OnRespond);
    }

    /// <param name="form">What is posted; null for a plain get.</param>
    private void Send(
        Uri address,
        WebVariables? form,
        IEnumerable<KeyValuePair<string, string>> fields,
        TimeSpan timeLimit,
        Action<bool, string> onDone
    )
    {
        var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address)
        {
            Content = form?.ToForm(),
        };
        // Some values come from outside; a line break in one would forge further header fields.
        foreach (var (name, value) in fields)
            request.Headers.TryAddWithoutValidation(name, string.Concat(value.Where(c => c is >= ' ' and <= '~')));
        var client = _client ??= new(new SocketsHttpHandler { UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestAnswer,
        };
        var deliver = MainThread.Wrap<(bool Ok, string Text)>(answer =>
        {
            InFlight--;
            onDone(answer.Ok, answer.Text);
        });
        InFlight++;
        Task.Run(async () => deliver(await Exchange(client, request, timeLimit)));
    }

    private static async Task<(bool Ok, string Text)> Exchange(
        HttpClient client,
        HttpRequestMessage request,
        TimeSpan timeLimit
    )
    {
        try
        {
            using var limit = new CancellationTokenSource(timeLimit);
            using var response = await client.SendAsync(request, limit.Token);
            var body = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(limit.Token);
            return (true, Encoding.UTF8.GetString(body).TrimStart('\uFEFF'));
        }
        catch (Exception error)
        {
            return (false, error is OperationCanceledException ? "The request timed out." : error.Message);
        }
        finally
        {
            request.Dispose();
        }
    }

    private static Uri? WebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
