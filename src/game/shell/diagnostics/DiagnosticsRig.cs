using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The persistent object that carries the log file and, as the settings ask, the frame-rate window and the command field.</summary>
public static class DiagnosticsRig
{
    private const string ObjectName = "Diagnostics";

    /// <summary>Makes the object; the log file starts at once.</summary>
    public static SceneObject Install(bool showFps, bool showLog, bool showCommandField)
    {
        var holder = new SceneObject(ObjectName);
        holder.KeepAcrossScenes();
        var logger = holder.AddComponent<LoggerMono>();
        if (showLog)
            logger.logText = DiagnosticsWidgets.LogText(holder);
        if (showFps)
            holder.AddComponent<FPSGUI>();
        if (showCommandField)
        {
            var input = holder.AddComponent<GMCommandInput>();
            input.m_InputField = DiagnosticsWidgets.CommandField(holder);
            input.m_InputField.OnSubmit.AddListener(_ => input.OnSubmit());
        }
        return holder;
    }
}
