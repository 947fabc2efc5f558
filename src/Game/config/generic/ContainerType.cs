/// <summary>Names of containers outside the fixed tables; nothing reads them yet.</summary>
public static class ContainerType
{
    public const string Advert = "Advert";
}
