/*
 * Keeps the fill settings in fields and sends them to the shader through a property block. A
 * setter calls Write, which reads propertyBlock, and the first such read runs InitMat to put a
 * fill-shader material on the renderer and create the block. No engine callback is overridden
 * here, so the initial field values are not sent on their own. The five origin settings share one
 * shader property, and only the origin that belongs to the current fill method is written to it.
 */
using Engine.Objects;
using Engine.Rendering;

namespace Cribbage.App.Effects;

/// <summary>
/// Shows only a fraction of a sprite renderer's sprite (a horizontal, vertical or radial fill) through the fill
/// shader. Values reach the shader only through the setters or <see cref="ForceUpdate"/>.
/// </summary>
public sealed class SpriteRenderFilled : Behaviour
{
    public const string shaderName = ShaderNames.SpriteFilled;

    private static Material? _matIns;

    private MaterialPropertyBlock? _propertyBlock;
    private SpriteRenderer? _spriteRenderer;
    private MyEnum.FillMethod _fillMethod = MyEnum.FillMethod.Horizontal;
    private MyEnum.OriginHorizontal _originHorizontal = MyEnum.OriginHorizontal.Left;
    private MyEnum.OriginVertical _originVertical = MyEnum.OriginVertical.Bottom;
    private MyEnum.Origin90 _origin90 = MyEnum.Origin90.BottomLeft;
    private MyEnum.Origin180 _origin180 = MyEnum.Origin180.Bottom;
    private MyEnum.Origin360 _origin360 = MyEnum.Origin360.Bottom;
    private float _fillAmount = 1f;
    private bool _clockwise = true;

    /// <summary>The one material every filled renderer shares; each keeps its own values in its property block.</summary>
    public static Material matIns => _matIns ??= new Material(shaderName);

    /// <summary>
    /// Looked up once and then cached. When the object has no sprite renderer, the throw comes
    /// before _propertyBlock is set, so the next write tries the set-up again.
    /// </summary>
    public SpriteRenderer spriteRenderer =>
        _spriteRenderer ??= GameObject.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException("a filled sprite needs a sprite renderer");

    public MaterialPropertyBlock propertyBlock
    {
        get
        {
            if (_propertyBlock == null)
            {
                InitMat();
            }

            return _propertyBlock!;
        }
    }

    public MyEnum.FillMethod fillMethod
    {
        get => _fillMethod;
        set
        {
            _fillMethod = value;
            Write(ShaderNames.FillMethod, (int)value);
            // An origin number means a different side for each method, so it goes out again with
            // the method: changing from Horizontal to Radial_90 with TopLeft stored writes 3 as
            // the method and 2 as the origin.
            Write(ShaderNames.FillOrigin, OriginOf(value));
        }
    }

    public MyEnum.OriginHorizontal originHorizontal
    {
        get => _originHorizontal;
        set => SetOrigin(ref _originHorizontal, value, MyEnum.FillMethod.Horizontal);
    }

    public MyEnum.OriginVertical originVertical
    {
        get => _originVertical;
        set => SetOrigin(ref _originVertical, value, MyEnum.FillMethod.Vertical);
    }

    public MyEnum.Origin90 origin90
    {
        get => _origin90;
        set => SetOrigin(ref _origin90, value, MyEnum.FillMethod.Radial_90);
    }

    public MyEnum.Origin180 origin180
    {
        get => _origin180;
        set => SetOrigin(ref _origin180, value, MyEnum.FillMethod.Radial_180);
    }

    public MyEnum.Origin360 origin360
    {
        get => _origin360;
        set => SetOrigin(ref _origin360, value, MyEnum.FillMethod.Radial_360);
    }

    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            Write(ShaderNames.FillAmount, _fillAmount);
        }
    }

    public bool clockwise
    {
        get => _clockwise;
        set
        {
            _clockwise = value;
            Write(ShaderNames.Clockwise, value ? 1 : 0);
        }
    }

    /// <summary>
    /// Assigns each field to itself to run its setter; fillMethod also sends the current origin, so
    /// four shader properties are written.
    /// </summary>
    public void ForceUpdate()
    {
        fillMethod = _fillMethod;
        clockwise = _clockwise;
        fillAmount = _fillAmount;
    }

    private void InitMat()
    {
        // A renderer already on a fill-shader material keeps it; a missing material or one with
        // another shader is replaced by the shared one.
        if (spriteRenderer.SharedMaterial?.ShaderName != shaderName)
        {
            spriteRenderer.SharedMaterial = matIns;
        }

        _propertyBlock = new MaterialPropertyBlock();
        spriteRenderer.GetPropertyBlock(_propertyBlock);
    }

    private int OriginOf(MyEnum.FillMethod method) => method switch
    {
        MyEnum.FillMethod.Horizontal => (int)_originHorizontal,
        MyEnum.FillMethod.Vertical => (int)_originVertical,
        MyEnum.FillMethod.Radial_90 => (int)_origin90,
        MyEnum.FillMethod.Radial_180 => (int)_origin180,
        MyEnum.FillMethod.Radial_360 => (int)_origin360,
        _ => 1,
    };

    private void SetOrigin<T>(ref T field, T value, MyEnum.FillMethod method) where T : struct, Enum
    {
        field = value;
        // The origin of a method not in use is only stored, and goes out when fillMethod next
        // selects that method.
        if (_fillMethod == method)
        {
            Write(ShaderNames.FillOrigin, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private void Write(string property, float value)
    {
        // The shared material is left alone; the value goes into this renderer's block, which is
        // handed to the renderer again after each change.
        propertyBlock.SetFloat(property, value);
        spriteRenderer.SetPropertyBlock(propertyBlock);
    }
}
