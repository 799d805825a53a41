using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Keeps Raylib from writing files of its own. Its built-in F12 screenshot (and Ctrl+F12 recording) cannot be
/// switched off and would land in the working folder, unlogged, beside ours; every file Raylib saves passes
/// through one callback, which refuses them. The host writes its screenshots itself.
/// </summary>
internal static unsafe class RaylibOwnFiles
{
    public static void Refuse() => Raylib.SetSaveFileDataCallback(&OnSave);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static CBool OnSave(sbyte* fileName, void* data, int size)
    {
        // Raylib then says that its file could not be saved; that is no news to the player.
        RaylibLog.Ignore(new string(fileName));
        return false;
    }
}
