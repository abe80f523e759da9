/*
 * Builds a GLSL program from vertex and fragment source and sets its uniforms by name. The
 * constructor compiles and links, and throws with the driver's log if either fails. The Set
 * methods find the uniform through Location, which caches the answer, and quietly skip names the
 * program lacks, so callers can set the same values on different shaders. They write to the
 * program in use, so Use must come first.
 */
using System.Numerics;
using Pinebrake.Engine;
using Silk.NET.OpenGL;

namespace Pinebrake.Desktop;

/// <summary>A linked GLSL program with its uniform locations looked up once each.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public ShaderProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        // Set before Compile runs, which puts it in its error message.
        Name = name;
        uint vs = Compile(ShaderType.VertexShader, vertex);
        uint fs = Compile(ShaderType.FragmentShader, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        // An attached shader is only marked here and goes when the program is deleted, so this is
        // fine before the link status is read.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0)
            throw new InvalidOperationException($"shader {name} does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public string Name { get; }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    /// <summary>
    /// The result is -1 for a uniform that is not in the shader or that the compiler dropped as
    /// unused. That is cached too, so the driver is asked once per name.
    /// </summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int at))
            locations[uniform] = at = gl.GetUniformLocation(Handle, uniform);
        return at;
    }

    public void Set(string uniform, float value)
    {
        int at = Location(uniform);
        if (at >= 0)
            gl.Uniform1(at, value);
    }

    public void Set(string uniform, int value)
    {
        int at = Location(uniform);
        if (at >= 0)
            gl.Uniform1(at, value);
    }

    /// <summary>
    /// GLSL bools are set through the integer call, where 0 is false and anything else true.
    /// </summary>
    public void Set(string uniform, bool value) => Set(uniform, value ? 1 : 0);

    public void Set(string uniform, Vector2 value)
    {
        int at = Location(uniform);
        if (at >= 0)
            gl.Uniform2(at, value.X, value.Y);
    }

    public void Set(string uniform, Vector3 value)
    {
        int at = Location(uniform);
        if (at >= 0)
            gl.Uniform3(at, value.X, value.Y, value.Z);
    }

    public void Set(string uniform, Colour value)
    {
        int at = Location(uniform);
        if (at >= 0)
            gl.Uniform4(at, value.R, value.G, value.B, value.A);
    }

    /// <summary>Sets a matrix as System.Numerics lays it out; the shaders multiply matrix × column vector to match.</summary>
    public void Set(string uniform, in Matrix4x4 value)
    {
        int at = Location(uniform);
        if (at < 0)
            return;
        // Sent without transposing: OpenGL reads each row in memory as a column, which turns a
        // row-vector matrix into its column-vector form. The pin need last only for the call,
        // which copies the values.
        fixed (Matrix4x4* m = &value)
            gl.UniformMatrix4(at, 1, false, (float*)m);
    }

    /// <summary>
    /// A model stretched to twice its size along x gets 0.5 there, which keeps normals at right
    /// angles to the surface. A matrix with no inverse, such as one with a scale of 0, is used as
    /// it is.
    /// </summary>
    public void SetNormalMatrix(string uniform, in Matrix4x4 world)
    {
        int at = Location(uniform);
        if (at < 0)
            return;
        // Normals follow the inverse transpose, so scaled models keep their shading.
        var n = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        // Only the upper 3 × 3 part goes, since normals have direction but no position; the order
        // matches the 4 × 4 matrices above.
        float* m = stackalloc float[] { n.M11, n.M12, n.M13, n.M21, n.M22, n.M23, n.M31, n.M32, n.M33 };
        gl.UniformMatrix3(at, 1, false, m);
    }

    /// <summary>
    /// Fills a uniform array from its first element in a single call. An empty span leaves the old
    /// values in place.
    /// </summary>
    public void Set(string uniform, ReadOnlySpan<Matrix4x4> values)
    {
        int at = Location(uniform);
        if (at < 0 || values.IsEmpty)
            return;
        fixed (Matrix4x4* m = values)
            gl.UniformMatrix4(at, (uint)values.Length, false, (float*)m);
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    private uint Compile(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
        {
            // Read before the shader is deleted, because the log goes with it.
            var log = gl.GetShaderInfoLog(shader);
            gl.DeleteShader(shader);
            throw new InvalidOperationException($"{type} of {Name} does not compile: {log}");
        }
        return shader;
    }
}
