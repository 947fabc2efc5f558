namespace Core;

/// <summary>Module ids of the module-event path.</summary>
public enum ModuleKey
{
    User = 0,
    Login = 1,
    Statistics = 2,
    Task = 3,
    Guide = 4,
    CircleQuest = 5,
    SystemOpen = 6,
    Recommend = 7,
}

/// <summary>Module events; their numbers get a meaning only from patched behaviour.</summary>
public enum ModuleEvent
{
}
