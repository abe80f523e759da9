using System.Numerics;
using static Pinebrake.Assets.Palette;

namespace Pinebrake.Assets;

/// <summary>The crazy-mode figure: the heroine in a pink stage dress with her hair on, and her three dances and pass poses.</summary>
public static class CrazyDancer
{
    public const string Name = "CrazyModel";

    private static readonly Vector4 StagePink = Hex("FF7FB6");
    private static readonly Vector4 StagePinkDark = Hex("E0559A");
    private static readonly Vector4 HairLilac = Hex("C59BFF");
    private static readonly Vector4 HairLilacLight = Hex("E2CCFF");

    public static ToyModel Build()
    {
        var heroine = Heroine.Body();
        var m = new ToyModel(Name, ModelRole.Dancer);
        m.Skeleton.Bones.AddRange(heroine.Skeleton.Bones);
        var body = new MeshBuilder().Append(heroine.Parts.Single(p => p.Name == "body").Mesh).Append(Heroine.SwayingTails(m.Skeleton));
        Recolour(body, new() { [DressBlue] = StagePink, [DressBlueDark] = StagePinkDark, [HairPink] = HairLilac, [HairPinkLight] = HairLilacLight });
        // Her hair rides on the head bone, where the game would hang it on the heroine; her tails sway on their own bones.
        var hair = new MeshBuilder().Append(Heroine.HairPiece(withTails: false), Place.At(m.Skeleton.BindPosition(m.Skeleton.IndexOf(Heroine.HeadBone))));
        Recolour(hair, new() { [HairPink] = HairLilac, [HairPinkLight] = HairLilacLight });
        body.Append(hair.Bind(m.Skeleton.IndexOf(Heroine.HeadBone)));
        m.Parts.Add(new ToyPart("body", body, Skinned: true));
        m.Clips.Add(DancerClips.SideStep());
        m.Clips.Add(DancerClips.SpinHop());
        m.Clips.Add(DancerClips.BounceClap());
        m.Clips.Add(HeroineClips.PassUp());
        m.Clips.Add(HeroineClips.PassDown());
        return m;
    }

    private static void Recolour(MeshBuilder mesh, Dictionary<Vector4, Vector4> swaps)
    {
        for (int i = 0; i < mesh.Vertices.Count; i++)
        {
            if (swaps.TryGetValue(mesh.Vertices[i].Colour, out var to))
                mesh.Vertices[i] = mesh.Vertices[i] with { Colour = to };
        }
    }
}
