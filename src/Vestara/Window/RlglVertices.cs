using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vestara.Window;

/// <summary>
/// rlgl's per-vertex calls without the managed-to-native transition: a frame sends thousands of them and each
/// only stores into rlgl's vertex buffer (the renderer reserves room for a whole shape first, so none of them
/// flushes the batch on its own). They never call back into .NET, which is what skipping the transition needs.
/// </summary>
internal static partial class RlglVertices
{
    private const string Library = "raylib";

    [LibraryImport(Library, EntryPoint = "rlVertex2f")]
    [SuppressGCTransition]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void Vertex2f(float x, float y);

    [LibraryImport(Library, EntryPoint = "rlTexCoord2f")]
    [SuppressGCTransition]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void TexCoord2f(float x, float y);
}
