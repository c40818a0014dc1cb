/*
 * Keeps the shader values that are set once and shared by many materials, one PropertyStore for
 * each running EngineRuntime. Each static call resolves the store of whichever runtime is current
 * at that moment, so a value set under one host is not seen under another. Overloads taking a name
 * turn it into an id through PropertyIds, the same ids PropertyToID hands out, so both forms reach
 * the same entry.
 */
using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Rendering;

public sealed partial class Shader
{
    /// <summary>
    /// Weak keys let a host's store be collected along with the host. A store is created on first
    /// access, and a null key throws, so a current runtime has to exist.
    /// </summary>
    static readonly ConditionalWeakTable<EngineRuntime, PropertyStore> globalsPerHost = new();

    /// <summary>The running host's global values (each host starts with none).</summary>
    internal static PropertyStore Globals => globalsPerHost.GetValue(EngineRuntime.Current, static _ => new PropertyStore());

    public static void SetGlobalFloat(string name, float value) => Globals.SetFloat(PropertyIds.Get(name), value);

    public static void SetGlobalFloat(int id, float value) => Globals.SetFloat(id, value);

    public static void SetGlobalInt(string name, int value) => Globals.SetFloat(PropertyIds.Get(name), value);

    /// <summary>
    /// Stored as a float, so whole numbers past 16777216 lose precision: 16777217 reads back as
    /// 16777216.
    /// </summary>
    public static void SetGlobalInt(int id, int value) => Globals.SetFloat(id, value);

    public static void SetGlobalVector(string name, Vector4 value) => Globals.SetVector(PropertyIds.Get(name), value);

    public static void SetGlobalVector(int id, Vector4 value) => Globals.SetVector(id, value);

    public static void SetGlobalColor(string name, Color value) => Globals.SetVector(PropertyIds.Get(name), value);

    public static void SetGlobalColor(int id, Color value) => Globals.SetVector(id, value);

    public static void SetGlobalTexture(string name, Texture? value) => Globals.SetTexture(PropertyIds.Get(name), value);

    public static void SetGlobalTexture(int id, Texture? value) => Globals.SetTexture(id, value);

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => Globals.SetMatrix(PropertyIds.Get(name), value);

    public static void SetGlobalMatrix(int id, Matrix4x4 value) => Globals.SetMatrix(id, value);

    public static void SetGlobalVectorArray(string name, ReadOnlySpan<Vector4> values) => Globals.SetVectorArray(PropertyIds.Get(name), values);

    public static void SetGlobalFloatArray(string name, ReadOnlySpan<float> values) => Globals.SetFloatArray(PropertyIds.Get(name), values);

    /// <summary>The global value, or 0 when none was set.</summary>
    public static float GetGlobalFloat(string name) => Globals.TryGetFloat(PropertyIds.Get(name), out float value) ? value : 0f;

    /// <summary>
    /// Looks in the globals alone; a shader's declared default is not consulted.
    /// </summary>
    public static Vector4 GetGlobalVector(string name) => Globals.TryGetVector(PropertyIds.Get(name), out Vector4 value) ? value : Vector4.Zero;

    public static Color GetGlobalColor(string name) => GetGlobalVector(name);

    public static Texture? GetGlobalTexture(string name) => Globals.TryGetTexture(PropertyIds.Get(name), out Texture? value) ? value : null;

    public static Matrix4x4 GetGlobalMatrix(string name) => Globals.TryGetMatrix(PropertyIds.Get(name), out Matrix4x4 value) ? value : Matrix4x4.Identity;
}
