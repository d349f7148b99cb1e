namespace Sorbeline;

/// <summary>The answer of dialogs and of the capture and save steps (dialogs: SUCCESS for Yes, OK and Close, FAIL for No).</summary>
public enum CallbackResult
{
    NONE = 0,
    PERMISSION = 1,
    SUCCESS = 2,
    FAIL = 3,
}
