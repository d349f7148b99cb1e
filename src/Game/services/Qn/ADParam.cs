using System.Text.Json;

namespace Qn;

/// <summary>The record the SDK sends when an advertisement ends, as JSON through <see cref="ADManager.VideoCallBack"/>.</summary>
public sealed class ADParam
{
    public string adName = "";
    public int adResult = -1;
    public int rewardStatus;

    /// <summary>The result the record's code stands for: 0 success, 1 failed, anything else not ready.</summary>
    public ADResult Result => adResult switch { 0 => ADResult.Success, 1 => ADResult.Failed, _ => ADResult.NotReady };

    /// <summary>The reward status when it is one of the known rewards, else no reward.</summary>
    public ADRewardStatus GetRewardStatus() => rewardStatus is >= 1 and <= 4 ? (ADRewardStatus)rewardStatus : ADRewardStatus.NoReward;

    /// <summary>The record as the SDK writes it.</summary>
    public string ToJson() => JsonSerializer.Serialize(new Dictionary<string, object> { ["adName"] = adName, ["adResult"] = adResult, ["rewardStatus"] = rewardStatus });

    /// <summary>Reads a record; null when the text is not a JSON object of that shape. Unknown members are ignored.</summary>
    public static ADParam? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var p = new ADParam();
            if (root.TryGetProperty("adName", out var name))
            {
                if (name.ValueKind != JsonValueKind.String) return null;
                p.adName = name.GetString()!;
            }
            if (root.TryGetProperty("adResult", out var result) && !TryInt(result, out p.adResult)) return null;
            if (root.TryGetProperty("rewardStatus", out var reward) && !TryInt(reward, out p.rewardStatus)) return null;
            return p;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The Android side writes numbers either bare or as text.
    private static bool TryInt(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind switch
        {
            JsonValueKind.Number => e.TryGetInt32(out value),
            JsonValueKind.String => int.TryParse(e.GetString(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }
}
