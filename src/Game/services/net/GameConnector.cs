namespace Core;

public enum NetState
{
    DisConnect = 0,
    Connecting = 1,
    Connected = 2,
    Droped = 3,
}

public enum ConnectType
{
    HTTP = 0,
}

/// <summary>A transport that sends messages to a server and tells its connection state.</summary>
public abstract class GameConnector
{
    public NetState State { get; set; }

    public abstract void Connect();

    public abstract void SendMessage(IMessage message, Action<object?>? callBack);

    public abstract void SendMessage(IMessage message, Action<object?>? callBack, Action<object?>? failCallBack);

    public abstract void CloseConnect();

    public abstract void ReConnect();
}
