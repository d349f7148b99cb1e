using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Creates the publisher's persistent UI objects when the loading screen starts.</summary>
public static class LoadingUIPanel
{
    /// <summary>Builds the panel registry object (a <see cref="QnUIManager"/> with its panels); null skips it.</summary>
    public static Func<GameObject>? UIManagerTemplate { get; set; }

    /// <summary>Builds the native-strip object (a <see cref="YuansHTPanel"/>); null skips it.</summary>
    public static Func<GameObject>? YuansHTTemplate { get; set; }

    /// <summary>Instantiates each template whose component exists in no loaded scene yet, kept across scene loads.</summary>
    public static void StartQnTool()
    {
        // The publisher table is read once, here, in the system language of the run.
        _ = LocalizationLanguage.Instance;
        if (SceneManager.FindObjectsOfType<QnUIManager>(includeInactive: true).Count == 0) Instantiate(UIManagerTemplate, "UI manager");
        if (SceneManager.FindObjectsOfType<YuansHTPanel>(includeInactive: true).Count == 0) Instantiate(YuansHTTemplate, "native strip panel");
    }

    private static void Instantiate(Func<GameObject>? template, string what)
    {
        if (template == null)
        {
            Log.Warn($"The publisher {what} template is missing; skipped.");
            return;
        }
        GameObject.DontDestroyOnLoad(template());
    }
}
