namespace Core;

/// <summary>Marks anything that can be sent to a server.</summary>
public interface IMessage
{
}
