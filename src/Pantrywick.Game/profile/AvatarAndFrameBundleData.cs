using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>The avatar and frame catalogue, content key "AvatarsAndFramesData".</summary>
[JsonConverter(typeof(AvatarAndFrameBundleDataJsonConverter))]
public sealed class AvatarAndFrameBundleData
{
    public AvatarDatas avatarDatas = new();
    public AvatarFrameDatas avatarFrameDatas = new();
}
