namespace Kelmar.Common;

/// <summary>Runs the loads of <see cref="LoadImageMgr"/> for the node it is added to. They end, unheard, with it.</summary>
public sealed class LoadImageHelper : Node
{
    private readonly Queue<LoadInfo> ImgQueue = [];

    /// <summary>Stands in for an empty address.</summary>
    public string defaultUrl = "";

    /// <summary>The queue is being worked off. Clear it, and the next queued picture does not wait for its turn.</summary>
    public bool startLoad;

    private static LoadImageMgr Loader => LoadImageMgr.Instance;

    public void LoadImage(Image image, string url) => LoadImageAction(image, url, null);

    public void LoadImage(Action<Picture, int> callback, string url, int index) =>
        Run(Loader.LoadImage(OrDefault(url), picture => callback(picture, index)));

    public void LoadImageAction(Image image, string url, Action? action) =>
        Run(
            Loader.LoadImage(
                OrDefault(url),
                picture =>
                {
                    if (!image.Destroyed)
                        image.Picture = picture;
                    action?.Invoke();
                }
            )
        );

    /// <summary>Queues the picture of the background <paramref name="index"/>, which is chosen when it arrives.</summary>
    public void LoadImage(string url, int index, Action<float, int>? progress)
    {
        ImgQueue.Enqueue(new LoadInfo(url, _ => this.SendCommand(new ChangeMainBgCommand(index)), index, progress));
        if (!startLoad)
            Run(Pump());
    }

    /// <summary>Loads a package by its address, or by its path when it <paramref name="isLocal"/>.</summary>
    /// <param name="failed">Called in place of <paramref name="action"/> when no package comes of it.</param>
    public void LoadAssetBundleRes(
        string url,
        bool isLocal,
        Action<Package> action,
        Action<float, int>? progress = null,
        int index = -1,
        Action? failed = null
    )
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            var package = isLocal ? Loader.LoadBundleLocal(OrDefault(url)) : null;
            if (!isLocal)
                yield return Wait.For(Loader.LoadBundle(OrDefault(url), arrived => package = arrived, progress, index));
            if (package != null)
                action(package);
            else
                failed?.Invoke();
        }
    }

    private IEnumerable<Wait> Pump()
    {
        startLoad = true;
        while (ImgQueue.TryDequeue(out var load))
            yield return Wait.For(Loader.LoadImage(load.url, load.cb, load.progress, load.index));
        startLoad = false;
    }

    private string OrDefault(string url) => string.IsNullOrEmpty(url) ? defaultUrl : url;

    private sealed record LoadInfo(string url, Action<Picture> cb, int index, Action<float, int>? progress);
}
