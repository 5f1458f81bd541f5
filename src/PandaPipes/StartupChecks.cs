using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Raylib;

namespace PandaPipes;

/// <summary>The checks made before anything else starts, each with a plain reason when it fails.</summary>
public static class StartupChecks
{
    /// <summary>
    /// The profile folder exists or can be made. A folder that cannot be written is not a failure here: the game
    /// plays on, says once that progress cannot be saved, and tries again at the next save.
    /// </summary>
    public static bool ProfileFolder(string folder, out string problem)
    {
        problem = null;
        if (File.Exists(folder)) { problem = "it is a file, not a folder"; return false; }
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>A folder that exists or can be made, and in which a file can be written.</summary>
    public static bool WritableFolder(string folder, out string problem)
    {
        if (!ProfileFolder(folder, out problem)) return false;
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            AtomicFile.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be written: " + e.Message;
            return false;
        }
    }

    public static ExitCode CodeOf(WindowStartStep step) => step switch
    {
        WindowStartStep.Display => ExitCode.Display,
        WindowStartStep.GlContext => ExitCode.GlContext,
        _ => ExitCode.Window,
    };

    /// <summary>Says in one line why the game cannot start, and gives the exit code for it.</summary>
    public static int Refuse(ExitCode code, string line)
    {
        Log.Error(line);
        return (int)code;
    }
}
