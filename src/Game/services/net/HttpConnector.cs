using Engine;

namespace Core.NetWork;

/// <summary>
/// A connector that posts each <see cref="HttpReqMessage"/> to its base address (the request name in its
/// placeholder) and hands a reply whose "message" is "ok" to the success callback. Its replies complete
/// on the main thread, as every other network reply of the game. A failed post calls the failure
/// callback with the message and dispatches <see cref="EventType.ConnectFail"/>.
/// </summary>
public sealed class HttpConnector : GameConnector
{
    private readonly HttpClient client;
    private readonly CachePool<HttpResMessage> messagePool = new(0, null);
    private readonly string baseUrl;

    public HttpConnector(string baseUrl)
    {
        this.baseUrl = baseUrl;
        client = new HttpClient { Timeout = TimeSpan.FromSeconds(100) };
        client.DefaultRequestHeaders.Add("Accept", "application/json;odata=verbose");
        client.DefaultRequestHeaders.ConnectionClose = true;
    }

    public override void Connect()
    {
    }

    public override void SendMessage(IMessage message, Action<object?>? callBack)
    {
    }

    public override void SendMessage(IMessage message, Action<object?>? callBack, Action<object?>? failCallBack)
    {
        if (message is not HttpReqMessage request)
        {
            LogUtil.LogError("HttpConnector sends HTTP requests only.");
            return;
        }

        State = NetState.Connecting;
        var address = baseUrl.Replace("{0}", request.extendUrl, StringComparison.Ordinal);
        _ = Task.Run(async () =>
        {
            string? text = null;
            try
            {
                using var content = request.GetContent();
                using var response = await client.PostAsync(address, content).ConfigureAwait(false);
                text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException
                or InvalidOperationException or UriFormatException)
            {
                text = null;
            }

            MainThread.Post(() => Complete(request, text, callBack, failCallBack));
        });
    }

    public override void CloseConnect()
    {
    }

    public override void ReConnect()
    {
    }

    private void Complete(HttpReqMessage request, string? text, Action<object?>? callBack, Action<object?>? failCallBack)
    {
        if (text is null)
        {
            State = NetState.DisConnect;
            failCallBack?.Invoke(request);
            request.callBack = callBack;
            Events.Inst.Dispatch(EventType.ConnectFail, request);
            return;
        }

        State = NetState.Connected;
        var reply = messagePool.Get();
        try
        {
            reply.SetData(text);
            if (reply.IsSuccess())
            {
                callBack?.Invoke(reply);
            }
            else
            {
                LogUtil.LogErrorFormat("error message {0}", reply.Error());
            }
        }
        finally
        {
            messagePool.ReturnObj(reply);
            State = NetState.DisConnect;
        }
    }
}
