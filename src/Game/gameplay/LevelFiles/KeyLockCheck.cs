/*
 * Matches the two lists by type in two passes, first over the key-locked objects and then over the
 * keys, and reports each mismatch on the line of the item that lacks a partner.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Every key-locked object has a key of its type, and every key opens some key-locked object.</summary>
internal static class KeyLockCheck
{
    public static void Run(IReadOnlyList<(MischeafObjectDescription Item, int Line)> objects, IReadOnlyList<(KeyDescription Item, int Line)> keys, LevelErrors errors)
    {
        foreach (var (item, line) in objects.Where(entry => entry.Item.UseMischeafKey))
        {
            if (!keys.Any(key => key.Item.MischeafType == item.MischeafType))
            {
                errors.Add(line, $"[object {item.Id}] is key-locked but no key in [keys] opens {item.MischeafType} objects");
            }
        }

        // Keys are tested one by one, so two keys of a type that no locked object has give two
        // errors.
        foreach (var (key, line) in keys)
        {
            if (!objects.Any(entry => entry.Item.UseMischeafKey && entry.Item.MischeafType == key.MischeafType))
            {
                errors.Add(line, $"[keys] key '{key.Id}' opens {key.MischeafType} objects but no {key.MischeafType} object is key-locked");
            }
        }
    }
}
