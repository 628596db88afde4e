using System.Text;

namespace Kelmar.Net;

/// <summary>Carries requests to the game server and their answers back to the main thread. Nothing is retried.</summary>
public sealed class WebProxy : Singleton<WebProxy>, IDisposable
{
    private const int LargestAnswer = 16 << 20;
    private const float OverlaySeconds = 3;

    // Made on the first request, so that a game without a server never loads the network stack.
    private readonly Lazy<HttpClient> _client = new(() =>
        new(new SocketsHttpHandler { UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestAnswer,
        }
    );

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
                Start(command, HttpMethod.Get);
            }
        );

    public void Post(WebCommand command) => Queue(command, () => Start(command, HttpMethod.Post));

    /// <summary>A plain download: not queued, with no header fields and no time limit.</summary>
    public void GetText(string url, Action<bool, string?> callback)
    {
        if (WebAddress(url) is { } address)
            Send(new(HttpMethod.Get, address), Timeout.InfiniteTimeSpan, (ok, text) => callback(ok, ok ? text : null));
        else
            callback(false, null);
    }

    public void Dispose()
    {
        if (_client.IsValueCreated)
            _client.Value.Dispose();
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

    private void Start(WebCommand command, HttpMethod method)
    {
        var isGet = method == HttpMethod.Get;
        if (
            rootUrl == ""
            || WebAddress(rootUrl + command.ActionURI + (isGet ? command.Variables.ToQuery() : "")) is not { } address
        )
        {
            command.OnRespond(false, "No server is set.");
            return;
        }
        var request = new HttpRequestMessage(method, address) { Content = isGet ? null : command.Variables.ToForm() };
        // Some values come from outside; a line break in one would forge further header fields.
        foreach (var (name, value) in WebManager.Instance.GetCookies())
            request.Headers.TryAddWithoutValidation(name, string.Concat(value.Where(c => c is >= ' ' and <= '~')));
        Send(request, netTimeOut, command.OnRespond);
    }

    private void Send(HttpRequestMessage request, TimeSpan timeLimit, Action<bool, string> onDone)
    {
        var deliver = MainThread.Wrap<(bool Ok, string Text)>(answer =>
        {
            InFlight--;
            onDone(answer.Ok, answer.Text);
        });
        InFlight++;
        Task.Run(async () => deliver(await Exchange(request, timeLimit)));
    }

    private async Task<(bool Ok, string Text)> Exchange(HttpRequestMessage request, TimeSpan timeLimit)
    {
        try
        {
            using var limit = new CancellationTokenSource(timeLimit);
            using var response = await _client.Value.SendAsync(request, limit.Token);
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
