/// <summary>The feature ids of the SystemOpen table.</summary>
public static class SystemType
{
    public const int HighGradeCompose = 1;
    public const int Arena = 2;
    public const int Headhunt = 3;
    public const int CircleQuest = 5;
}
