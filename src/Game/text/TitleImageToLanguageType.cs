using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Shows the Korean, Japanese or English picture of a title image by the game's language when it starts.</summary>
public class TitleImageToLanguageType : Component
{
    public Image? TargetSprite;
    public Sprite? KR_Sprite;
    public Sprite? US_Sprite;
    public Sprite? JP_Sprite;

    protected override void Start()
    {
        if (TargetSprite == null) return;
        TargetSprite.Sprite = LanguageManager.Language switch
        {
            LanguageType.korean => KR_Sprite,
            LanguageType.japanese => JP_Sprite,
            _ => US_Sprite,
        };
    }
}
