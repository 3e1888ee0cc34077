namespace MosaicRoll.Desktop;

/// <summary>How what is drawn meets what is already there.</summary>
enum DrawMode
{
    /// <summary>Front faces only, hiding and hidden by depth.</summary>
    Solid,

    /// <summary>Both faces, mixed in by alpha, hidden by solid things but hiding nothing.</summary>
    Blended,

    /// <summary>Mixed in by alpha over everything.</summary>
    Overlay,

    /// <summary>In place of everything.</summary>
    Replace,
}

/// <summary>Sets the OpenGL switches that make up a <see cref="DrawMode"/>.</summary>
static class DrawModes
{
    public static void SetMode(this GL gl, DrawMode mode)
    {
        Switch(EnableCap.CullFace, mode is DrawMode.Solid);
        Switch(EnableCap.DepthTest, mode is DrawMode.Solid or DrawMode.Blended);
        Switch(EnableCap.Blend, mode is DrawMode.Blended or DrawMode.Overlay);
        gl.DepthMask(mode is not DrawMode.Blended);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFuncSeparate(GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha);

        void Switch(EnableCap what, bool on)
        {
            if (on)
                gl.Enable(what);
            else
                gl.Disable(what);
        }
    }
}
