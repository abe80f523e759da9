using System.Text;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The built-in test record "GMAccount": a heroine well into the game, in the save's JSON form, checked against the tables.</summary>
public static class GMAccountRecord
{
    public const string FileName = TestLogin.AccountResource + ".json";
    private const string Source = "settings/GMAccount.json";

    /// <summary>The record's bytes, once it reads as a player record whose gear all has equipment rows.</summary>
    /// <exception cref="BakeException">The file is missing, is not a player record, or names equipment the table lacks.</exception>
    public static byte[] Bytes(string sourceRoot, SerializableSet tables)
    {
        var path = Path.Combine(sourceRoot, Source);
        if (!File.Exists(path))
            throw BakeException.At(path, "the test record is missing");
        var text = File.ReadAllText(path, Encoding.UTF8);
        PlayerVO record;
        try
        {
            record = JsonRecord.Read<PlayerVO>(text);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidCastException or System.Text.Json.JsonException)
        {
            throw BakeException.At(path, $"is not a player record ({e.Message})");
        }
        var equipment = (tables.Equips ?? []).Select(e => e.EquipId).ToHashSet();
        foreach (var piece in record.hero?.packEquips ?? [])
        {
            if (!equipment.Contains(piece.id))
                throw BakeException.At(path, $"names equipment {piece.id}, which EquipConfig lacks");
        }
        return Encoding.UTF8.GetBytes(text);
    }
}
