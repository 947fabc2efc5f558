namespace Core.NetWork;

/// <summary>A message with its own binary form, for connectors that speak a stream protocol.</summary>
public interface ISerialMessage
{
    int GetId();

    void Serialize(Stream stream);

    void Deserialize(Stream stream);
}
