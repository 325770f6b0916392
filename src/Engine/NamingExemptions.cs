using System.Diagnostics.CodeAnalysis;

// The engine's lower-case API, kept because game code is written against these names (transform,
// position, deltaTime, Color.white, Vector3.magnitude, ...). Each name is listed on its own, so any
// other member still has to be PascalCase. The extension members' targets carry the compiler's
// name for their extension block (<G>$...), which changes only when the block's receiver does.

// Animator
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Animator.isPlaying")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Animator.normalizedTime")]
// Application
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~E:Coilclash.Engine.Application.quitting")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Application.internetReachability")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Application.isFocused")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Application.isPlaying")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Application.persistentDataPath")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Application.targetFrameRate")]
// AsyncOperation
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~E:Coilclash.Engine.AsyncOperation.completed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.AsyncOperation.isDone")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.AsyncOperation.progress")]
// Behaviour
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Behaviour.enabled")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Behaviour.isActiveAndEnabled")]
// Button
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Button.onClick")]
// ButtonClickedEvent
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.ButtonClickedEvent.listenerCount")]
// Camera
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Camera.aspect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Camera.main")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Camera.worldToCameraMatrix")]
// Canvas
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Canvas.isRootCanvas")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Canvas.rectTransform")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Canvas.renderMode")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Canvas.rootCanvas")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Canvas.scaleFactor")]
// CanvasGroup
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.CanvasGroup.alpha")]
// CanvasScaler
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.CanvasScaler.matchWidthOrHeight")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.CanvasScaler.referenceResolution")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.CanvasScaler.scaleFactor")]
// Collider
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Collider.attachedRigidbody")]
// Collision
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Collision.collider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Collision.gameObject")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Collision.rigidbody")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Collision.transform")]
// Color
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Color.black")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Color.blue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Color.clear")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Color.green")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Color.grey")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Color.red")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Color.white")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Color.yellow")]
// ColorBlock
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.ColorBlock.defaultColorBlock")]
// Component
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Component.gameObject")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Component.transform")]
// CustomYieldInstruction
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.CustomYieldInstruction.keepWaiting")]
// EngineObject
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.EngineObject.name")]
// EventSystem
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.EventSystem.current")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.EventSystem.currentHitObject")]
// Font
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Font.path")]
// GameObject
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.GameObject.activeInHierarchy")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.GameObject.activeSelf")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.GameObject.isTemplate")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.GameObject.layer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.GameObject.scene")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.GameObject.transform")]
// Graphic
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Graphic.canvas")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Graphic.rectTransform")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Graphic.tint")]
// GraphicRaycaster
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.GraphicRaycaster.canvas")]
// IColored
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.IColored.color")]
// Image
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Image.fillAmount")]
// Input
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Input.anyKeyDown")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Input.gamepadConnected")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Input.gamepadLeftStick")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Input.mousePosition")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Input.mouseScrollDelta")]
// Material
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Material.name")]
// MeshRenderer
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.MeshRenderer.material")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.MeshRenderer.materials")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.MeshRenderer.sharedMaterial")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.MeshRenderer.sharedMaterials")]
// ParticleSystem
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.ParticleSystem.isEmitting")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.ParticleSystem.isPlaying")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.ParticleSystem.isStopped")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.ParticleSystem.particleCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.ParticleSystem.time")]
// PointerEventData
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.button")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.delta")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.eligibleForClick")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.hovered")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.pointerClick")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.pointerEnter")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.pointerPress")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.position")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.pressPosition")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.PointerEventData.rawPointerPress")]
// QualitySettings
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.QualitySettings.vSyncCount")]
// QuaternionExtensions
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.QuaternionExtensions.<G>$EBAADAB256A7E03FD11C69C216F004C1.eulerAngles")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.QuaternionExtensions.<G>$EBAADAB256A7E03FD11C69C216F004C1.identity")]
// Random
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Random.insideUnitCircle")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Random.value")]
// Ray
// RaycastHit
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RaycastHit.rigidbody")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RaycastHit.transform")]
// Rect
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.center")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.max")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.min")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.position")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.size")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.xMax")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.xMin")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.yMax")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.yMin")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rect.zero")]
// RectTransform
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RectTransform.anchorMax")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RectTransform.anchorMin")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RectTransform.anchoredPosition")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RectTransform.anchoredPosition3D")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RectTransform.offsetMax")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RectTransform.offsetMin")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RectTransform.pivot")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RectTransform.rect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RectTransform.sizeDelta")]
// RenderSettings
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RenderSettings.ambientLight")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RenderSettings.fog")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RenderSettings.fogColor")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RenderSettings.fogDensity")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RenderSettings.shadowColor")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.RenderSettings.shadowStrength")]
// Rigidbody
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Rigidbody.velocity")]
// Scene
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Scene.buildIndex")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Scene.caption")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Scene.clearColor")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Scene.isLoaded")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Scene.name")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Scene.rootCount")]
// SceneManager
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~E:Coilclash.Engine.SceneManager.sceneLoaded")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~E:Coilclash.Engine.SceneManager.sceneUnloaded")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.SceneManager.sceneCount")]
// Screen
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Screen.dpi")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Screen.fullScreen")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Screen.height")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Screen.width")]
// Selectable
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Selectable.colors")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Selectable.currentSelectionState")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Selectable.currentTint")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Selectable.interactable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Selectable.isPointerDown")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Selectable.isPointerInside")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Selectable.targetGraphic")]
// Sprite
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Sprite.aspect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Sprite.rect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Sprite.texture")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Sprite.textureRect")]
// Text
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Text.hasOutline")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Text.text")]
// Texture2D
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Texture2D.height")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Texture2D.version")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Texture2D.width")]
// Time
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.deltaTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.fixedDeltaTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.fixedTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.frameCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.inFixedTimeStep")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.maximumDeltaTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.paused")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.realtimeSinceStartup")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.time")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.timeScale")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.unscaledDeltaTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Time.unscaledTime")]
// TimeState
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.deltaTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.fixedDeltaTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.fixedTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.frameCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.inFixedTimeStep")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.maximumDeltaTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.paused")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.realtimeSinceStartup")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.scaledDeltaTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.time")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.timeScale")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.unscaledDeltaTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.TimeState.unscaledTime")]
// Transform
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.childCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.eulerAngles")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.forward")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.hasChanged")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.localEulerAngles")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.localPosition")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.localRotation")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.localScale")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.localToWorldMatrix")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.lossyScale")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.parent")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.position")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.right")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.root")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.rotation")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.up")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Transform.worldToLocalMatrix")]
// Vector2Extensions
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector2Extensions.<G>$31F76E721F56097EE9FE33FA9ECF3447.magnitude")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector2Extensions.<G>$31F76E721F56097EE9FE33FA9ECF3447.normalized")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector2Extensions.<G>$31F76E721F56097EE9FE33FA9ECF3447.one")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector2Extensions.<G>$31F76E721F56097EE9FE33FA9ECF3447.right")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector2Extensions.<G>$31F76E721F56097EE9FE33FA9ECF3447.sqrMagnitude")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector2Extensions.<G>$31F76E721F56097EE9FE33FA9ECF3447.up")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector2Extensions.<G>$31F76E721F56097EE9FE33FA9ECF3447.zero")]
// Vector3Extensions
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.back")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.down")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.forward")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.left")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.magnitude")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.normalized")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.one")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.right")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.sqrMagnitude")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.up")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Coilclash.Engine.Vector3Extensions.<G>$A866B30CF6FDCA851F9C4B8A40723E4D.zero")]

// Positional records: their properties are named by the primary constructor's parameters.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Coilclash.Engine.Color.#ctor(System.Single,System.Single,System.Single,System.Single)")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Coilclash.Engine.Ray.#ctor(System.Numerics.Vector3,System.Numerics.Vector3)")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Coilclash.Engine.Rect.#ctor(System.Single,System.Single,System.Single,System.Single)")]
