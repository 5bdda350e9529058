namespace Pellum.Engine.Rendering;

/// <summary>
/// The device's twin of each texture, mesh and shader variant, made when first drawn. What has not been drawn for a
/// while is dropped and simply made again if it returns, so game code never frees anything.
/// </summary>
internal sealed class DeviceResources(IGraphicsDevice device) : IDisposable
{
    private const int IdleFramesKept = 600;
    private const double IdleSecondsKeptIfBaked = 240;
    private const int SweepInterval = 60;

    private readonly Dictionary<object, Twin> twins = [];
    private readonly Dictionary<(ShaderPass, UInt128), IDeviceProgram> programs = [];
    private int frame;

    /// <summary>How many of the largest mip levels are left out.</summary>
    public int TextureLimit { get; set; }

    /// <summary>How many are left out of art that is not magnified, because the window is too small to show them.</summary>
    public int UnseenLevels { get; set; }

    public IDeviceProgram ProgramOf(ShaderPass pass, UInt128 keywords)
    {
        keywords &= pass.Keywords;
        if (!programs.TryGetValue((pass, keywords), out var program))
            programs[(pass, keywords)] = program = device.CreateProgram(pass.Name, pass.SourceFor(keywords));
        return program;
    }

    public IDeviceMesh MeshOf(Mesh mesh) =>
        Find<IDeviceMesh>(mesh, 0) ?? Keep(mesh, 0, device.CreateMesh(mesh.Vertices, mesh.Indices));

    public IDeviceTarget TargetOf(RenderTexture texture) =>
        Find<IDeviceTarget>(texture, texture.Version)
        ?? Keep(texture, texture.Version, device.CreateTarget(texture.Descriptor));

    public IDeviceTexture TextureOf(Texture texture)
    {
        if (texture is not ImageTexture image)
            return TargetOf((RenderTexture)texture).Resolve();

        // An image either changes or has mip levels, so one number can stand for both.
        var limit = image.Magnified ? TextureLimit : Math.Max(TextureLimit, UnseenLevels);
        var firstLevel = Math.Clamp(limit, 0, image.Descriptor.Levels - 1);
        var version = image.Version + firstLevel;
        return Find<IDeviceTexture>(image, version) ?? Keep(image, version, Upload(image, firstLevel));
    }

    public void EndFrame()
    {
        if (++frame % SweepInterval != 0)
            return;

        foreach (var (asset, twin) in twins)
        {
            if (IsStale(asset, twin) && twins.Remove(asset))
                twin.Resource.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var resource in twins.Values.Select(twin => twin.Resource).Concat(programs.Values))
            resource.Dispose();
        twins.Clear();
        programs.Clear();
    }

    private bool IsStale(object asset, Twin twin) =>
        asset switch
        {
            RenderTexture texture => texture.Version != twin.Version,
            BakedTexture => Time.UnscaledElapsed - twin.LastUsedAt > IdleSecondsKeptIfBaked,
            _ => frame - twin.LastUsed > IdleFramesKept,
        };

    private IDeviceTexture Upload(ImageTexture image, int firstLevel)
    {
        var full = image.Descriptor;
        var texture = device.CreateTexture(
            full with
            {
                Width = BakedImage.LevelSize(full.Width, firstLevel),
                Height = BakedImage.LevelSize(full.Height, firstLevel),
                Levels = full.Levels - firstLevel,
            }
        );
        for (var level = firstLevel; level < full.Levels; level++)
            image.UploadLevel(level, texture, level - firstLevel);
        return texture;
    }

    private T? Find<T>(object asset, int version)
        where T : class
    {
        if (!twins.TryGetValue(asset, out var twin) || twin.Version != version)
            return null;

        (twin.LastUsed, twin.LastUsedAt) = (frame, Time.UnscaledElapsed);
        return (T)twin.Resource;
    }

    private T Keep<T>(object asset, int version, T resource)
        where T : IDisposable
    {
        twins.GetValueOrDefault(asset)?.Resource.Dispose();
        twins[asset] = new Twin(resource, version) { LastUsed = frame, LastUsedAt = Time.UnscaledElapsed };
        return resource;
    }

    private sealed record Twin(IDisposable Resource, int Version)
    {
        public int LastUsed { get; set; }
        public double LastUsedAt { get; set; }
    }
}
