namespace Hearthmoor.Tests;

/// <summary>A test of Unix files and signals (pipes, devices, file modes); skipped elsewhere.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs Unix";
    }
}

public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs Unix";
    }
}

/// <summary>A test that takes a permission away from a file; skipped as root, whom file modes do not stop.</summary>
public sealed class UnixNotRootFactAttribute : FactAttribute
{
    public UnixNotRootFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs Unix";
        else if (Environment.IsPrivilegedProcess) Skip = "runs as root, whom file modes do not stop";
    }
}

/// <summary>A test of what only Linux has (the X and Wayland display variables); skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs Linux";
    }
}
