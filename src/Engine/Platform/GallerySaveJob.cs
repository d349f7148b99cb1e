namespace Sorbeline.Engine;

/// <summary>A gallery save running beside the main loop; routines poll <see cref="IsDone"/> and then read <see cref="Result"/> on the main loop.</summary>
public sealed class GallerySaveJob
{
    private readonly Task<GallerySaveResult> _task;

    internal GallerySaveJob(Task<GallerySaveResult> task) => _task = task;

    /// <summary>True once the file is written or the save failed.</summary>
    public bool IsDone => _task.IsCompleted;

    /// <summary>The outcome; null while running.</summary>
    public GallerySaveResult? Result => !IsDone ? null
        : _task.IsCompletedSuccessfully ? _task.Result
        : new GallerySaveResult(null, _task.Exception?.GetBaseException().Message ?? "the save was cancelled");
}
